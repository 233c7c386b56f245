using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// Registers every scene of the game; the build index is the order of registration: 0 the boot,
/// 1 the play screen, 2 the menu, 3 and 4 the loading screens, then the preview scenes.
/// </summary>
public static class GameScenes
{
    /// <summary>Where the executable starts.</summary>
    public static string FirstScene => SceneNames.Boot;

    public static void Register(World world)
    {
        ColourAid.FollowSettings(world);
        BootSceneBuilder.Register(world);
        PlayScreenScene.Register(world);
        MainMenuScene.Register(world);
        LoadingScreenScene.Register(world);
        SampleScene.Register(world);
        ArtGalleryScene.Register(world);
        UiGalleryScene.Register(world);
        AdsDemoScene.Register(world);
        PlayWindowPreview.Register(world);
        ShopWindowPreview.Register(world);
        MenuPreview.Register(world);
        RewardWindowPreview.Register(world);
        GameServicesPreview.Register(world);
    }

    /// <summary>The names of every scene, in build order (registered on a world of their own).</summary>
    public static IReadOnlyList<string> Names()
    {
        var current = World.HasCurrent ? World.Current : null;
        var world = new World(new WorldOptions());
        Register(world);
        current?.MakeCurrent();
        var names = new List<string>(world.Scenes.Count);
        for (int i = 0; i < world.Scenes.Count; i++) names.Add(world.Scenes.Get(i)!.Name);
        return names;
    }
}
