using System.Collections;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Board;

/// <summary>
/// The bubble around a chip: it needs a number of taps, shows a short-lived progress bar, and
/// bursts on the last tap, after which its chip can be eaten again from the next move on. With
/// <see cref="guideMode"/> it is the practice bubble of the bubble guide.
/// </summary>
public sealed class TapTapBubble : Behaviour
{
    private static readonly WaitForSeconds BarStep = new(0.1f);
    private static readonly WaitForSeconds BarShown = new(0.5f);
    private static readonly WaitForSeconds BurstDelay = new(0.2f);

    public short blockSteps = 1;
    public float currentAmount;
    public DotController? script;
    public GameObject? tapBar;
    public Image? imgBar;
    [PlaysStates(BubbleArt.PressedState)]
    public Animator? bubbleAnim;
    public bool guideMode;

    private bool started;

    protected override void Start() => TakeParts();

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (TapTapBubble)pattern;
        blockSteps = p.blockSteps;
        currentAmount = p.currentAmount;
        script = map.Of(p.script);
        tapBar = map.Of(p.tapBar);
        imgBar = map.Of(p.imgBar);
        bubbleAnim = map.Of(p.bubbleAnim);
        guideMode = p.guideMode;
        started = false;
        return true;
    }

    private void TakeParts()
    {
        if (started) return;
        script = transform.parent?.gameObject.GetComponent<DotController>();
        currentAmount = blockSteps;
        started = true;
        if (tapBar.IsAlive())
        {
            tapBar.SetActive(false);
            imgBar = tapBar.GetComponent<Image>();
        }
    }

    protected override void OnMouseDown() => BtnTapTap();

    /// <summary>One tap; the swipe reader then ignores the next finished drag.</summary>
    public void BtnTapTap()
    {
        // A tap in the frame the bubble appeared counts against its full count.
        TakeParts();
        if (GameManager.instance.IsAlive()) GameManager.instance.TapBubbleEvntTrigger();
        var sound = SoundManager.instance;
        if (sound.IsAlive()) sound.PlaySound(sound.soundSpawn);
        if (currentAmount <= 0) return;
        StartCoroutine(UpdateBar());
        ShowBar();
        currentAmount -= 1;
        var spawner = SpawnController.instance;
        var chip = transform.parent?.gameObject;
        if (spawner.IsAlive() && chip != null) spawner.ShowDestroyEffect(chip, false, "white");
        bubbleAnim?.Play(BubbleArt.PressedState);
        if (currentAmount == 0)
        {
            if (script.IsAlive()) script.bubbleBlock = false;
            StartCoroutine(DestroyBubble());
        }
    }

    /// <summary>From the old share to halfway and on to the new one; it starts before the count goes down.</summary>
    public IEnumerator UpdateBar()
    {
        SetBar(currentAmount / blockSteps);
        yield return BarStep;
        SetBar((currentAmount + 0.5f) / blockSteps);
        yield return BarStep;
        SetBar(currentAmount / blockSteps);
    }

    private void SetBar(float share)
    {
        if (imgBar.IsAlive()) imgBar.fillAmount = share;
    }

    public void ShowBar()
    {
        if (!tapBar.IsAlive()) return;
        tapBar.SetActive(true);
        StartCoroutine(HideBar());
    }

    public IEnumerator HideBar()
    {
        yield return BarShown;
        if (tapBar.IsAlive()) tapBar.SetActive(false);
    }

    public IEnumerator DestroyBubble()
    {
        yield return BurstDelay;
        if (guideMode)
        {
            if (InGameGuiManager.instance.IsAlive()) InGameGuiManager.instance.BtnPlayGameCloseBubbleGuide();
            if (AnalyticsManager.instance.IsAlive()) AnalyticsManager.instance.Analytics_burstBubbleGuide();
        }
        ObjectPooling.GiveBack(gameObject);
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.burstBubblesLevel += 1;
    }
}
