using System.Globalization;
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

/// <summary>Writes down, frame by frame, what the game sees of the pointer, the keys and typed text; Escape ends the run.</summary>
public sealed class InputRecorder : Behaviour
{
    public static readonly List<string> Log = new();
    static readonly KeyCode[] s_keys = Enum.GetValues<KeyCode>();
    int frames;

    protected override void Update()
    {
        if (++frames == 3)
        {
            Console.Out.WriteLine(InputProbe.ReadyLine);
            Console.Out.Flush();
        }
        var s = World.Current.Input;
        foreach (var e in s.Events)
        {
            // The events keep the order the keys came in; the keys' state is per frame.
            if (e.Kind == InputEventKind.Text) Log.Add("text " + e.Text);
            else if (e.Kind == InputEventKind.KeyDown) Log.Add("event+ " + e.Key);
        }
        var p = s.PointerPosition;
        string At() => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X)} {MathF.Round(p.Y)}");
        if (s.PointerPressed) Log.Add("down " + At());
        else if (s.PointerDown && (Log.Count == 0 || !Log[^1].EndsWith(At()))) Log.Add("move " + At());
        if (s.PointerReleased) Log.Add("up " + At());
        foreach (var k in s_keys)
        {
            if (s.GetKeyDown(k)) Log.Add("key+ " + k);
            if (s.GetKeyUp(k)) Log.Add("key- " + k);
        }
        if (s.GetKeyDown(KeyCode.Escape)) World.Current.RequestQuit();
    }
}
