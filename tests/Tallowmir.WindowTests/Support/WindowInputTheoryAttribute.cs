namespace Tallowmir.WindowTests;

/// <summary>A table of cases that drive the real mouse and keyboard: skipped as <see cref="WindowInputFactAttribute"/> is.</summary>
public sealed class WindowInputTheoryAttribute : TheoryAttribute
{
    public WindowInputTheoryAttribute()
    {
        if (Display.IsCi) return;
        if (!Display.Available) Skip = "no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run";
        else if (Xdotool.Path == null) Skip = "xdotool is not installed (apt-get install xdotool)";
    }
}
