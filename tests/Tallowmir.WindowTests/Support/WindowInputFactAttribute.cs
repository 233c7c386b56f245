namespace Tallowmir.WindowTests;

/// <summary>
/// A test that drives the real mouse and keyboard with xdotool. Skipped without a display or
/// without xdotool, except under CI (CI=true), where it runs and so fails.
/// </summary>
public sealed class WindowInputFactAttribute : FactAttribute
{
    public WindowInputFactAttribute()
    {
        if (Display.IsCi) return;
        if (!Display.Available) Skip = "no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run";
        else if (Xdotool.Path == null) Skip = "xdotool is not installed (apt-get install xdotool)";
    }
}
