using System.Diagnostics.CodeAnalysis;
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// The rule of the play screen's class-level instances: one is live while it exists in the scene
/// that is loaded now. A holder left behind by a world that is no longer run (a test's) never
/// blocks the next screen's own.
/// </summary>
internal static class SceneInstance
{
    public static bool IsLive([NotNullWhen(true)] Behaviour? holder) =>
        holder.IsAlive() && World.HasCurrent && holder.gameObject.Scene == SceneManager.GetActiveScene();
}
