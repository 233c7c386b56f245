using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>
/// Runs a paced window through three stretches of frames: a still picture, a disc that moves every
/// frame, then a still picture whose only change is a number counted down four times a second. Notes how
/// many frames of each stretch were drawn and how long the stretch took.
/// </summary>
public static class StillFrameProbe
{
    public const string Name = "still-frame";
    public const int Stretch = 60;

    sealed class Stretches : Behaviour
    {
        public Transform Disc = null!;
        public Text Countdown = null!;
        public SdlHost Host = null!;
        public readonly ProbeReport Report = new();
        int frame;
        long drawnBefore;
        double startedAt;

        protected override void Update()
        {
            frame++;
            int stretch = (frame - 1) / Stretch, at = (frame - 1) % Stretch;
            if (at == 0)
            {
                if (stretch > 0) Close(stretch - 1);
                drawnBefore = Host.Renderer.FramesPresented;
                startedAt = Host.RealTime();
            }
            // The second stretch moves the disc a pixel's worth every frame.
            if (stretch == 1) Disc.localPosition += new Vector3(0.02f, 0, 0);
            // The third counts down a quarter of a second at a time, as a timer on the screen.
            if (stretch == 2) Countdown.text = (9 - (int)((Host.RealTime() - startedAt) * 4)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (frame == 3 * Stretch) World.Current.RequestQuit();
        }

        void Close(int stretch)
        {
            Report.Set($"drawn{stretch}", Host.Renderer.FramesPresented - drawnBefore);
            Report.Set($"seconds{stretch}", Host.RealTime() - startedAt);
        }

        public void Finish() => Close(2);
    }

    public static int Run(string outDir)
    {
        using var host = new SdlHost(540, 960, uncapped: false);
        Stretches? probe = null;
        var world = new World(new WorldOptions { Renderer = host.Renderer, Services = new InMemoryServices(outDir), RealTime = host.RealTime, Seed = 1 });
        world.Scenes.Register(Name, _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 5f;
            var disc = new GameObject("Disc");
            disc.AddComponent<SpriteRenderer>().sprite = Sprite.Create(ShapeTextures.Disc(64), 64f);
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var label = GameObject.CreateUI("Countdown", canvas.transform);
            var text = label.AddComponent<Text>();
            text.text = "9";
            text.fontSize = 60;
            label.rectTransform!.sizeDelta = new Vector2(300, 100);
            probe = new GameObject("Probe").AddComponent<Stretches>();
            probe.Disc = disc.transform;
            probe.Countdown = text;
            probe.Host = host;
        });
        world.Boot(Name);
        host.Run(world);
        probe!.Finish();
        probe.Report.Set("frameSeconds", host.Window.FrameSeconds);
        probe.Report.Save(outDir);
        return 0;
    }
}
