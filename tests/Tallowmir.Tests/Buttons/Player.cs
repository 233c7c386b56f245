using Tallowmir.Core;

namespace Tallowmir.Tests.Buttons;

/// <summary>A player the session is set up as before the row's scene loads.</summary>
internal sealed record Player(string Name, Action<GameManager> Setup, bool VideosAnswered = true)
{
    public override string ToString() => Name;
}
