using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>Registers every scene of the game with its build index.</summary>
public static class GameScenes
{
    /// <summary>Where the executable starts.</summary>
    public static string FirstScene => SampleScene.Name;

    public static void Register(World world)
    {
        SampleScene.Register(world);
    }
}
