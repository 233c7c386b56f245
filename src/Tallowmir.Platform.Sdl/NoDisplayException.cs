namespace Tallowmir.Platform.Sdl;

/// <summary>No window can be opened here: no display, or one that keeps turning the game away.</summary>
public sealed class NoDisplayException : Exception
{
    /// <summary>What a player without a display can do instead, said after the reason.</summary>
    public const string Hint = "run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/Tallowmir";

    public NoDisplayException(string reason) : base(reason) { }

    /// <summary>The one line a player reads.</summary>
    public static string Line(string reason) => $"Tallowmir: {reason}; {Hint}";
}
