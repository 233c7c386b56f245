using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Ads;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Rewards;

/// <summary>
/// A started session on the local clock of <see cref="SessionWorld"/>, with a screen that holds the
/// reward window (built by its real builder), the ads controller on a <see cref="FakeAdsService"/>
/// and a coin burst. The screen stands for the menu: the window's due-checks may run.
/// </summary>
internal sealed class RewardWorld : IDisposable
{
    public const string Scene = "RewardFixture";

    public SessionWorld Game { get; } = new();
    public FakeAdsService Videos { get; } = new();
    public WinClass_WatchAdResult Window { get; private set; } = null!;

    public RewardWorld(Action<GameManager>? setup = null)
    {
        var world = Game.Host.World;
        world.Scenes.Register(Scene, _ => Build());
        world.MakeCurrent();
        GameSettings.Current = GameSettings.Defaults;
        LocalVideoAds.Current = Videos;
        Game.Start(SessionWorld.SessionScene);
        setup?.Invoke(Gm);
        SceneManager.LoadScene(Scene);
        Host.RunFrame();
        Host.RunFrame();
    }

    public HeadlessHost Host => Game.Host;
    public GameManager Gm => Game.Session;
    public ManualLocalClock Clock => Game.Clock;

    public bool Shown => Window.winPanel!.activeSelf;
    public bool DailyFace => Window.dailyPanel!.activeSelf;
    public bool BonusFace => Window.bonusPanel!.activeSelf;
    public bool Active(GameObject? go) => go != null && go.activeSelf;
    public string DayText => Window.dayNumTxt!.text;
    public string Amount => Window.coinsReward!.text;
    public string Countdown => Window.adsTimer!.text;

    /// <summary>The daily date as it is stored, moved back by <paramref name="hours"/> from now.</summary>
    public void LastOfferHoursAgo(double hours) => Gm.startTimeDailyBonus = GameDataFirstStart.StoredDate(Clock.Now.AddHours(-hours));

    /// <summary>A watch button pressed and its video ended as told.</summary>
    public void WatchBonusVideo(ShowResult result)
    {
        int before = Videos.Shown.Count;
        Window.BtnRewardAdsBonus();
        Assert.Equal(before + 1, Videos.Shown.Count);
        Videos.End(result);
        Host.RunFrame();
    }

    private void Build()
    {
        BootSceneBuilder.AddEventManager();
        BootSceneBuilder.AddGameManager();
        new GameObject("GameDictionary").AddComponent<GameDictionary>();
        var canvas = UiKit.Canvas();
        Window = RewardWindowBuilder.Build(canvas.transform);
        var managers = new GameObject("Managers");
        new GameObject("CoinBurst", managers.transform).AddComponent<CoinBurst>();
        new GameObject("AdsManager", managers.transform).AddComponent<AdsManager>();
        // The menu's flag: the window's own due-checks run here.
        if (GameManager.instance.IsAlive()) GameManager.instance.flagMainMenuIsOpen = true;
    }


    public void Dispose()
    {
        Game.Dispose();
    }
}
