/*
 * Builds a small world for testing ShareScript with a recorded platform, a manual clock and a temp
 * folder for its data. The constructor registers a scene and boots it; the scene's callback
 * creates the objects and fills Share, Notice and NoticeText, which are null until then.
 */
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Services;

/// <summary>
/// A world with one share component (object "Share") and its notice panel "ShareNotice" holding a
/// text. With a renderer the screen can be read; without one the world is headless.
/// </summary>
internal sealed class ShareWorld : IDisposable
{
    private readonly TempFolder dir = new();

    public HeadlessHost Host { get; }
    public CapturingRenderer? Renderer { get; }
    public RecordingServices Services { get; }
    public ManualLocalClock Clock { get; }
    public ShareScript Share { get; private set; } = null!;
    public GameObject Notice { get; private set; } = null!;
    public Text NoticeText { get; private set; } = null!;

    public ShareWorld(bool drawn = true, DateTime? now = null, string? dataFolder = null)
    {
        Renderer = drawn ? new CapturingRenderer() : null;
        Services = new RecordingServices(dataFolder ?? dir.Path);
        // A fixed default time keeps whatever depends on the local clock the same in each run.
        Clock = new ManualLocalClock(now ?? new DateTime(2024, 3, 5, 7, 8, 9));
        Host = new HeadlessHost(new WorldOptions { Seed = 1, Renderer = Renderer, Services = Services, LocalClock = Clock });
        Host.World.Scenes.Register("T", _ =>
        {
            var go = new GameObject("Share");
            Notice = new GameObject(ShareScript.NoticePanelName, go.transform);
            NoticeText = GameObject.CreateUI("Label", Notice.transform).AddComponent<Text>();
            Share = go.AddComponent<ShareScript>();
            Share.noticePanel = Notice;
        });
        Host.World.Boot("T");
    }

    public string Folder => dir.Path;

    /// <summary>
    /// Lists the folder the services use, which differs from Folder when a dataFolder was passed
    /// in. Ordinal sorting keeps the order independent of file system and culture.
    /// </summary>
    public string[] Files() =>
        Directory.GetFiles(Services.DataFolder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        // The world ends before its folder is removed.
        Host.World.End();
        dir.Dispose();
    }
}
