/*
 * Tells the test attributes, from environment variables alone, whether a display is named and
 * whether this is a CI run.
 */
namespace Tallowmir.WindowTests;

internal static class Display
{
    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool IsCi => Environment.GetEnvironmentVariable("CI") == "true";
}
