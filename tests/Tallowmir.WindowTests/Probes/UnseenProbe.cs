using System.Globalization;
using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>
/// A disc that moves every frame in a paced window, for a test that hides the window and shows it
/// again from outside: each frame's time and whether it was drawn are written down; Escape ends it.
/// </summary>
public static class UnseenProbe
{
    public const string Name = "unseen";
    public const string LogFile = "frames.log";

    sealed class Mover : Behaviour
    {
        public SdlHost Host = null!;
        public Transform Disc = null!;
        public readonly List<string> Log = new();
        int frames;

        protected override void Update()
        {
            if (++frames == 3)
            {
                Console.Out.WriteLine(InputProbe.ReadyLine);
                Console.Out.Flush();
            }
            // What the frame before this one did, now that it is known.
            if (frames > 1) Log.Add(string.Create(CultureInfo.InvariantCulture, $"{Host.RealTime():0.000} {(Host.Renderer.LastFrameDrawn ? "drawn" : "skipped")}"));
            Disc.localPosition = new Vector3(MathF.Sin(frames * 0.1f), 0, 0);
            if (World.Current.Input.GetKeyDown(KeyCode.Escape)) World.Current.RequestQuit();
        }
    }

    public static int Run(string outDir)
    {
        using var host = new SdlHost(540, 960, uncapped: false);
        Mover? mover = null;
        var world = new World(new WorldOptions { Renderer = host.Renderer, Services = new InMemoryServices(outDir), RealTime = host.RealTime, Seed = 1 });
        world.Scenes.Register(Name, _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 5f;
            var disc = new GameObject("Disc");
            disc.AddComponent<SpriteRenderer>().sprite = Sprite.Create(ShapeTextures.Disc(64), 64f);
            mover = new GameObject("Mover").AddComponent<Mover>();
            mover.Host = host;
            mover.Disc = disc.transform;
        });
        world.Boot(Name);
        // A minute at most: a test that never sends Escape still ends.
        host.Run(world, 3600);
        File.WriteAllLines(Path.Combine(outDir, LogFile), mover!.Log);
        return 0;
    }
}
