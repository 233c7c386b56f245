using Tallowmir.Art.Ui;

namespace Tallowmir.Art;

/// <summary>
/// Paints the pictures on worker threads while the window and the GPU are being set up, so the
/// first screen finds them ready; whoever needs a set first and finds it unfinished waits for it.
/// </summary>
public static class ArtWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        // The interface's pictures first: the first screens are menus.
        UiArt.Prepare();
        _ = ArtLibrary.Shared;
    });
}
