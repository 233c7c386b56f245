using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The colour-blind aid: while it is on, every colour's chips and its monster wear the colour's
/// mark, a symbol told apart by its outline. Off until the player turns it on; kept in
/// "settings.json" and shown at once on every chip and monster of the running world.
/// </summary>
public static class ColourAid
{
    public static bool On => GameSettings.Current.colourBlindMarks;

    /// <summary>Makes the world's marks follow the player's saved choice.</summary>
    public static void FollowSettings(World world) => ColourMarkSwitch.Use(world, static () => On);

    public static void Set(bool on)
    {
        GameSettings.Current = GameSettings.Current with { colourBlindMarks = on };
        if (World.CurrentOrNull is { } world) ColourMarkSwitch.Of(world).Set(on);
        GameSettingsFile.Keep(nameof(GameSettings.colourBlindMarks), on);
    }
}
