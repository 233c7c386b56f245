namespace Tallowmir.WindowTests;

/// <summary>A table of cases that needs a display; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Display.Available || Display.IsCi) return;
        Skip = "no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run";
    }
}
