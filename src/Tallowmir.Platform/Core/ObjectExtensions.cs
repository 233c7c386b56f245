using System.Diagnostics.CodeAnalysis;

namespace Tallowmir.Platform;

public static class ObjectExtensions
{
    /// <summary>
    /// True for an object that exists and has not been destroyed. The one way the game tests
    /// whether a reference is still good.
    /// </summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
