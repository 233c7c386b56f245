using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Menus;

/// <summary>
/// The main menu: its music, the best score, the menu's copy of the shop, the window that greets
/// the player (daily bonus, hat shop or the game-services offer) and the menu's buttons.
/// </summary>
public sealed class MainMenuManager : Behaviour
{
    /// <summary>The shop button's face while it can be pressed; while not, it is grey with a grey caption that still reads.</summary>
    public UiColor shopColor = UiColor.Orange;

    /// <summary>Seconds the play button's press shows before the loading screen comes.</summary>
    public const float PlayButtonWait = 0.5f;

    public static MainMenuManager? instance { get => ServiceRegistry.Current<MainMenuManager>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>The scene the play button loads.</summary>
    public string loadScene = SceneNames.LoadScreen;

    public GameObject? buttonHolder;
    public GameObject? logo;
    public GameObject? infoPanel;
    public GameObject? GooglePlayServisesPanel;
    /// <summary>The shop's template; the menu works on the window it makes at start.</summary>
    public Prefab<ShopManagerPuzzle>? shopPanel;
    public GameObject? shopButton;
    /// <summary>The tag that says why the shop button is locked.</summary>
    public ShopLockHint? shopLockHint;
    /// <summary>The question whether to quit, asked by the back key when nothing is open.</summary>
    public GameObject? quitPanel;
    public Text? gameBestScore;
    public Image? musicIcon;
    public Sprite?[] musicIconSprite = new Sprite?[3];
    public EventManager? em;

    /// <summary>Where the shop copy goes: the menu's canvas.</summary>
    public Transform? canvas;
    /// <summary>
    /// The copy is drawn just under this child of the canvas (the reward window), so what the
    /// builder put over the shop (the reward window, the videos' question, the notices) stays over
    /// it; null: over everything.
    /// </summary>
    public Transform? shopCopyUnder;
    /// <summary>The name the shop copy gets, which coin flights look for.</summary>
    public string shopCopyName = ShopNames.ObjectName;
    public string bestScoreLabel = "BEST: ";
    /// <summary>The dictionary key of the best label's caption; empty keeps <see cref="bestScoreLabel"/> as it is.</summary>
    public string bestScoreKey = "";

    /// <summary>The shop copy made at start.</summary>
    public GameObject? shopCopy { get; private set; }

    private int countResetPress;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        EventManager.eventShowDailyBonusEvnt += HandleEMShowDailyBonusEvnt;
        EventManager.eventDictionary_InitUpdateParamsEvnt += HandleEMDictionary_InitUpdateParamsEvnt;
    }

    protected override void OnDisable()
    {
        EventManager.eventShowDailyBonusEvnt -= HandleEMShowDailyBonusEvnt;
        EventManager.eventDictionary_InitUpdateParamsEvnt -= HandleEMDictionary_InitUpdateParamsEvnt;
    }

    /// <summary>The texts were announced (a language was chosen): the best label speaks it too.</summary>
    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flag)
    {
        var texts = GameDictionary.instance;
        if (bestScoreKey.Length == 0 || !texts.IsAlive()) return;
        bestScoreLabel = texts.GetTextDictionary(bestScoreKey, false) + ": ";
        ShowBestScore(Gm);
    }

    // ---- menu start ------------------------------------------------------------------------

    protected override void Start()
    {
        AnalyticsManager.instance?.Analytics_sysLang("");
        var gm = Gm;
        gm?.ResetLevelParam();
        if (shopButton.IsAlive() && gm != null)
        {
            bool open = gm.hiScore >= gm.scoreForSkipAfterTargetGuide || gm.currentScore >= gm.scoreForSkipAfterTargetGuide;
            SetButtonState(shopButton, open);
            if (shopLockHint.IsAlive()) shopLockHint.Show(!open, gm.scoreForSkipAfterTargetGuide);
        }
        gm?.MainMenuGame();
        ShowBestScore(gm);
        Hide(infoPanel);
        MakeShopCopy();
        Hide(GooglePlayServisesPanel);
        if (!DailyBonusShown()) CheckOwerLoadWindow();
        if (gm != null) gm.flagMainMenuIsOpen = true;
    }

    private void ShowBestScore(GameManager? gm)
    {
        if (gameBestScore == null) return;
        var best = gm?.hiScore ?? 0;
        gameBestScore.gameObject.SetActive(best != 0);
        if (best != 0) gameBestScore.text = bestScoreLabel + best.ToString(CultureInfo.InvariantCulture);
    }

    private void MakeShopCopy()
    {
        if (shopPanel == null || canvas == null) return;
        var copy = shopPanel.Make(canvas).gameObject;
        copy.name = shopCopyName;
        copy.transform.localScale = Vector3.One;
        copy.transform.localPosition = Vector3.Zero;
        // Stretched over the canvas with no margins.
        if (copy.transform is RectTransform rt) rt.Stretch();
        if (shopCopyUnder != null && shopCopyUnder.parent == canvas) copy.transform.SetSiblingIndex(shopCopyUnder.GetSiblingIndex());
        copy.SetActive(true);
        shopCopy = copy;
    }

    // ---- greeting window -------------------------------------------------------------------

    /// <summary>A strong player without a hat style is shown the hat shop; a keen one without the services is offered them, once.</summary>
    public void CheckOwerLoadWindow()
    {
        var gm = Gm;
        if (gm == null) return;
        if (gm.hiScore > gm.scoreForSkipGuide && !gm.flHatsStyleChoose)
        {
            BtnShopHat("");
            return;
        }
        if (gm.totalScore > 300 && !gm.confirmConnectGoogleServices && !gm.showConnectGoogleServices && !gm.flHatsStyleChoose)
        {
            gm.showConnectGoogleServices = true;
            gm.Save();
            ShowWindow(GooglePlayServisesPanel);
        }
    }

    /// <summary>The daily-bonus window opened (true) or closed (false); the greeting waits for it.</summary>
    public void HandleEMShowDailyBonusEvnt(bool flag)
    {
        if (flag)
        {
            Hide(buttonHolder);
            return;
        }
        Show(buttonHolder);
        CheckOwerLoadWindow();
    }

    // ---- windows ---------------------------------------------------------------------------

    public void ShowWindow(GameObject? go)
    {
        Hide(buttonHolder);
        if (!go.IsAlive()) return;
        go.SetActive(true);
        go.GetComponent<Animator>()?.Play(UiClips.SlideIn);
    }

    public void CloseWindow(GameObject? go)
    {
        Show(buttonHolder);
        Show(logo);
        Hide(go);
    }

    public void SetButtonState(GameObject? buttonGo, bool stActive)
    {
        if (!buttonGo.IsAlive()) return;
        var button = buttonGo.GetComponent<Button>();
        if (button == null) return;
        button.interactable = stActive;
        UiKit.Recolor(button, stActive ? shopColor : UiColor.Grey);
    }

    public void BtnInfo()
    {
        ButtonSound();
        ShowWindow(infoPanel);
    }

    /// <summary>Closes the about window; the shop calls it too when it closes back to the menu.</summary>
    public void BtnCLoseInfo()
    {
        ButtonSound();
        CloseWindow(infoPanel);
    }

    // ---- quitting (the desktop's back key) ------------------------------------------------

    public void AskQuit()
    {
        ButtonSound();
        ShowWindow(quitPanel);
    }

    /// <summary>Saves, then quits.</summary>
    public void BtnQuitYes()
    {
        ButtonSound();
        Gm?.Save();
        Application.Quit();
    }

    public void BtnQuitNo()
    {
        ButtonSound();
        CloseWindow(quitPanel);
    }

    // ---- play ------------------------------------------------------------------------------

    public void BtnPlay()
    {
        ButtonSound();
        AnalyticsManager.instance?.Analytics_firstPlayButton();
        var gm = Gm;
        if (gm != null)
        {
            gm.isGameOver = false;
            gm.isGamePause = false;
            gm.flagMainMenuIsOpen = false;
            gm.isGameStart = true;
            gm.allowContinue = false;
        }
        StartCoroutine(waitButtonAnimation());
    }

    public IEnumerator waitButtonAnimation()
    {
        yield return new WaitForSeconds(PlayButtonWait);
        SceneManager.LoadScene(loadScene);
    }

    // ---- shops -----------------------------------------------------------------------------

    public void BtnShop(string namePanel) => OpenShop(2);

    public void BtnShopHat(string namePanel) => OpenShop(1);

    /// <summary>A monster of the menu was tapped: the hat shop opens with that monster chosen.</summary>
    public void OpenHatShopFor(short colour)
    {
        if (shopCopy.IsAlive() && shopCopy.GetComponent<ShopNavigation>() is { } nav) nav.monsterAsked = colour;
        BtnShopHat("");
    }

    private void OpenShop(short code)
    {
        Hide(buttonHolder);
        Hide(logo);
        ButtonSound();
        Bus?.EventTriggerMainPanelOpenShop(code);
    }

    // ---- game services ---------------------------------------------------------------------

    public void BtnLeaderboard()
    {
        ButtonSound();
        if (ServicesReady()) OpenLeaderboards();
    }

    public void BtnAchievement()
    {
        ButtonSound();
        if (ServicesReady()) OpenAchievements();
    }

    /// <summary>
    /// Without the player's consent the connect panel is shown; with it, the services open at once.
    /// They are kept on this machine, so they wait for no connectivity check, offline too.
    /// </summary>
    private bool ServicesReady()
    {
        var gm = Gm;
        if (gm == null) return false;
        if (gm.confirmConnectGoogleServices) return true;
        ShowWindow(GooglePlayServisesPanel);
        return false;
    }

    public void Btn_ConnectToGPS()
    {
        var gm = Gm;
        if (gm != null)
        {
            gm.confirmConnectGoogleServices = true;
            gm.Save();
        }
        SignIn();
        CloseWindow(GooglePlayServisesPanel);
    }

    public void Btn_ConnectToGPSClose()
    {
        var gm = Gm;
        if (gm != null)
        {
            gm.confirmConnectGoogleServices = false;
            gm.Save();
        }
        CloseWindow(GooglePlayServisesPanel);
    }

    // ---- links -----------------------------------------------------------------------------

    public void BtnRate()
    {
        ButtonSound();
        Open(Gm?.gameLink);
    }

    public void BtnMoreGames()
    {
        ButtonSound();
        Open(Gm?.moreGames);
    }

    public void BtnOnFacebookClicked() => Open(Gm?.facebookprofile);

    public void BtnOnFacebookClicked2() => Open(Gm?.facebookprofile2);

    /// <summary>Only web addresses are opened, through the system's opener; a failure is shown.</summary>
    private static void Open(string? url) => WebLink.Open(url);

    // ---- placeholders (no button of the menu calls them) -------------------------------------

    public void BtnQuest() => ButtonSound();

    public void BtnEvent() => ButtonSound();

    // ---- sound -----------------------------------------------------------------------------

    /// <summary>Steps all on → music off → all off → all on; music on with effects off goes to music off.</summary>
    public void BtnSound()
    {
        ButtonSound();
        var gm = Gm;
        if (gm == null) return;
        switch ((gm.isMusicOn, gm.isSoundOn))
        {
            case (true, true):
                gm.isMusicOn = false;
                SetIcon(SoundManager.IconMusicOff);
                AudioListener.volume = 1f;
                gm.MusicOffGame();
                break;
            case (false, true):
                gm.isSoundOn = false;
                SetIcon(SoundManager.IconAllOff);
                AudioListener.volume = 0f;
                break;
            case (false, false):
                gm.isMusicOn = true;
                gm.isSoundOn = true;
                SetIcon(SoundManager.IconAllOn);
                AudioListener.volume = 1f;
                if (gm.isGamePause) gm.PlayNewGame();
                else gm.MainMenuGame();
                break;
            case (true, false):
                gm.isMusicOn = false;
                gm.isSoundOn = true;
                SetIcon(SoundManager.IconMusicOff);
                AudioListener.volume = 1f;
                break;
        }
        gm.Save();
    }

    /// <summary>Shows the saved sound state on the icon and the volume without changing it.</summary>
    public void BtnCheckSound()
    {
        var gm = Gm;
        if (gm == null) return;
        switch ((gm.isMusicOn, gm.isSoundOn))
        {
            case (true, true):
                SetIcon(SoundManager.IconAllOn);
                AudioListener.volume = 1f;
                break;
            case (false, false):
                SetIcon(SoundManager.IconAllOff);
                AudioListener.volume = 0f;
                break;
            case (false, true):
                SetIcon(SoundManager.IconMusicOff);
                AudioListener.volume = 1f;
                break;
        }
    }

    private void SetIcon(int sprite)
    {
        if (musicIcon == null || sprite >= musicIconSprite.Length) return;
        var s = musicIconSprite[sprite];
        if (s != null) musicIcon.sprite = s;
    }

    // ---- hidden reset ----------------------------------------------------------------------

    /// <summary>The press that passes the limit deletes the saved game and quits.</summary>
    public void resetGameManager()
    {
        countResetPress++;
        if (countResetPress <= GameSettings.Current.resetPressLimit) return;
        ButtonSound();
        Gm?.ResetGameManager();
        countResetPress = 0;
    }

    /// <summary>Presses of the hidden reset so far.</summary>
    public int ResetPresses => countResetPress;

    // ---- the daily bonus and the game services --------------------------------------------
    // Each reaches its component through the class-level instance; without one the menu goes on
    // as when it answers no.

    /// <summary>True when the daily-bonus window showed itself or its timer.</summary>
    private static bool DailyBonusShown() =>
        WinClass_WatchAdResult.instance.IsAlive() && WinClass_WatchAdResult.instance.CheckAndShowDailyBonus();

    private static GooglePlayInGame? Services => GooglePlayInGame.instance.IsAlive() ? GooglePlayInGame.instance : null;

    private static void OpenLeaderboards() => Services?.OpenLeaderboardsScore();

    private static void OpenAchievements() => Services?.OpenAchievementScore();

    private static void SignIn() => Services?.GPS_autorise(true);

    // ---- helpers ---------------------------------------------------------------------------

    private static void ButtonSound()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundButton();
    }

    private static void Show(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(true);
    }

    private static void Hide(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(false);
    }
}
