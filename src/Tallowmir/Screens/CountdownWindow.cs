using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's continue countdown: the ring, the seconds and the skip button its builder
/// hands over. It keeps its own time while shown; the controller decides what follows its end.
/// </summary>
public sealed class CountdownWindow : Behaviour
{
    public Image? ring;
    public Text? seconds;
    public Button? skip;

    // The whole second last drawn, so the seconds pop only as they change.
    private int shown = -1;
    private float endsAt = -1f;
    private float length = 1f;

    /// <summary>Forgets the last second drawn, for a new countdown.</summary>
    public void Restart() => shown = -1;

    /// <summary>A new countdown of <paramref name="seconds"/>, drawn from now while the window shows.</summary>
    public void Begin(float seconds)
    {
        Restart();
        length = seconds;
        endsAt = Time.time + seconds;
        Draw(seconds, seconds);
    }

    protected override void Update()
    {
        if (endsAt >= 0f) Draw(MathF.Max(0f, endsAt - Time.time), length);
    }

    // Hidden, the countdown is over: shown again, it waits for a new one.
    protected override void OnDisable() => endsAt = -1f;

    /// <summary>The ring empties over the countdown and the seconds pop as they change.</summary>
    public void Draw(float left, float length)
    {
        if (ring != null) ring.fillAmount = left / length;
        int whole = (int)MathF.Ceiling(left);
        if (whole == shown || seconds == null) return;
        shown = whole;
        seconds.text = Math.Max(whole, 1).ToString(CultureInfo.InvariantCulture);
        seconds.GetComponent<Animator>()?.Play(UiClips.Pressed);
    }
}
