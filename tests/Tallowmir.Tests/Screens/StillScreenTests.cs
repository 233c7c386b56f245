using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Screens;

/// <summary>
/// Screens a player leaves alone come to rest: every frame draws the very same picture, so the
/// window does not draw it again; a touch of the mouse sets their motion going again.
/// </summary>
public sealed class StillScreenTests
{
    /// <summary>Draws nothing; keeps a fingerprint of each frame's drawing.</summary>
    private sealed class FingerprintRenderer : IRenderBackend
    {
        private HashCode hash;
        public int Last { get; private set; }
        public int Width => 540;
        public int Height => 960;

        public void BeginFrame(Color clear)
        {
            Last = hash.ToHashCode();
            hash = new HashCode();
            hash.Add(clear);
        }

        public void DrawTexture(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint) =>
            hash.Add((texture, source, center, size, rotationDeg, tint));

        public void DrawRadial(Texture2D texture, RectF source, Vector2 center, Vector2 size, float rotationDeg, Color tint, float fill, float startDeg, bool clockwise) =>
            hash.Add((texture, source, center, size, rotationDeg, tint, fill, (startDeg, clockwise)));

        public void DrawText(string text, Vector2 topLeft, float fontSizePx, Color color) => hash.Add((text, topLeft, fontSizePx, color));
        public float MeasureText(string text, float fontSizePx) => text.Length * fontSizePx / 2;

        public bool TryCaptureScreen(out int width, out int height, out byte[] rgba)
        {
            (width, height, rgba) = (0, 0, []);
            return false;
        }
    }

    [Theory]
    [InlineData("MainMenu")]                                   // the pulsing play button
    [InlineData(PlayWindowPreview.Prefix + "Pause")]           // breathing monsters, a thought bubble, the guide's hint
    [InlineData(PlayWindowPreview.Prefix + "Settings")]        // the gear's pause
    public void A_screen_left_alone_draws_the_same_frame_until_the_mouse_moves(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-still-");
        try
        {
            // The first visit's question was answered, as for a player who has been here before.
            File.WriteAllText(Path.Combine(dir.FullName, "settings.json"), "{ \"videoConsent\": false }");
            var renderer = new FingerprintRenderer();
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(dir.FullName), Renderer = renderer });
            GameScenes.Register(host.World);
            host.World.Boot(scene);
            host.RunSeconds(LoopRest.DefaultAfter + 4);

            host.RunFrame();
            int still = renderer.Last;
            for (int i = 0; i < 180; i++)
            {
                host.RunFrame();
                Assert.True(renderer.Last == still, $"{scene} left alone drew a new picture {i + 1} frames after it came to rest");
            }

            host.World.Input.Post(InputEvent.PointerMove(0, new Vector2(5, 5)));
            bool moved = false;
            for (int i = 0; i < 30 && !moved; i++)
            {
                host.RunFrame();
                moved = renderer.Last != still;
            }
            Assert.True(moved, $"{scene} stayed still after the mouse moved");
            Assert.Equal(0, host.World.ExceptionCount);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
