using System.Globalization;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The coin counter's text. It shows the session's displayed count (<c>oldCoinsForCount</c>),
/// which lags the balance while coins fly, and refreshes with a bump one frame after each arrival.
/// </summary>
public sealed class CoinsCounter : Behaviour
{
    public static CoinsCounter? instance { get => ServiceRegistry.Current<CoinsCounter>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>The text on the counter's own object.</summary>
    public Text? countText;

    /// <summary>The animator on the counter's own object.</summary>
    [PlaysStates(CoinArt.PressedState)]
    public Animator? anim;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
        countText = GetComponent<Text>();
        anim = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        LoadCount();
        EventManager.eventCountNewCoinsEvnt += HandleEMCountNewCoinsEvnt;
    }

    protected override void OnDisable() => EventManager.eventCountNewCoinsEvnt -= HandleEMCountNewCoinsEvnt;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Without a displayed count the counter starts from the balance.</summary>
    public void LoadCount()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        if (gm.oldCoinsForCount == 0) gm.oldCoinsForCount = gm.gameCoins;
        UpdateTextCount();
    }

    public void UpdateCount(int countParam) => UpdateTextCount();

    /// <summary>In the next frame: the bump, and the displayed count as text.</summary>
    public void UpdateTextCount() =>
        WaitThenCall.NextFrame(this, spareRefreshes ??= new Stack<WaitThenCall>(), onRefresh ??= _ => RefreshText(), 0);

    // Every coin that lands asks for one; they are used again.
    private Stack<WaitThenCall>? spareRefreshes;
    private Action<int>? onRefresh;

    private void RefreshText()
    {
        anim?.Play(CoinArt.PressedState);
        var gm = GameManager.instance;
        if (countText != null && gm.IsAlive()) countText.text = Shown(gm).ToString(CultureInfo.InvariantCulture);
    }

    public void HandleEMCountNewCoinsEvnt(int countCoins) => UpdateCount(countCoins);

    /// <summary>
    /// The count on screen. 0 means "no displayed count", which play sets while coins may still be
    /// in the air; the balance is the only honest number to show then.
    /// </summary>
    public static int Shown(GameManager gm) => gm.oldCoinsForCount != 0 ? gm.oldCoinsForCount : gm.gameCoins;

    /// <summary>
    /// The displayed count after a coin of <paramref name="worth"/> arrives. An unset count stays
    /// unset (a coin landing after play reset it must not turn it into a tiny number), and the
    /// count never passes the balance, whatever was spent while coins flew.
    /// </summary>
    public static int AddArrived(int displayed, int worth, int balance)
    {
        if (displayed == 0) return 0;
        var sum = (long)displayed + worth;
        return (int)Math.Min(sum, balance);
    }
}
