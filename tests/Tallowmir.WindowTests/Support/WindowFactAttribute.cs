namespace Tallowmir.WindowTests;

/// <summary>
/// A test that needs a display. Without one it is skipped with the reason, except under CI
/// (CI=true), where it runs and so fails: a CI run must not pass by skipping the window.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Available || Display.IsCi) return;
        Skip = "no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run";
    }
}
