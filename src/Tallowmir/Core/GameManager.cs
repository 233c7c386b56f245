using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// The game session: one object from the start of the program to its end, kept across scene
/// loads. It holds the rule parameters, the state of the round, the player's saved progress and
/// the music player; every subsystem reads and writes its fields through <see cref="instance"/>.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The one live session.</summary>
    public static GameManager? instance { get => ServiceRegistry.Current<GameManager>(); set => ServiceRegistry.SetCurrent(value); }

    public const short hatCount = 16;

    /// <summary>Points a completed reward video pays.</summary>
    public const int rewardsPoints4Ads = 5;

    // ---- set in the scene ------------------------------------------------------------------

    public EventManager? em;
    public AudioClip? musicPlayGame;
    public AudioClip? musicUiMenu;
    public GameObject? debugInfoPanel;
    public string gameLink = "";
    public string moreGames = "";
    public string facebookprofile = "";
    public string facebookprofile2 = "";
    /// <summary>Called when a new player's first start is set up: the boot hands the analytics' report in.</summary>
    public Action? firstStartReported;

    // ---- taken by the session itself -------------------------------------------------------

    public AudioSource? audioMusic;
    /// <summary>The monsters (every object tagged "Tile"), taken again at every level reset.</summary>
    public GameObject?[] moveItems = new GameObject?[6];

    // ---- rule parameters: fixed when the session is created (see SessionRules) -------------

    public float stepMove;
    public float speedMove;
    public float distanceForCollision;
    public float stepMoveDots;
    public float newGameSpeed;
    public int maxPosition;
    public int atomBusterSize;
    public float sleepTime;
    public float showBubbleTime;
    public float showBubbleTimeStudy;
    public float pauseBeforeInputReadAllow;
    public short countMoveAfterBuyContinue;
    public short countMainColors;
    public int coinForScore;
    public short styleIndCount;
    public int scoreForBubble;
    public int scoreForFrozen;
    public int scoreForSkipGuide;
    public int scoreForSkipAfterTargetGuide;
    public int scoreForShowDailyBonus;
    /// <summary>Below this score a free continue leaves the next one free (<see cref="ContinuePricing.FreeBelow"/>).</summary>
    public int scoreFreeContinue;
    /// <summary>From this score continue offers are paid (<see cref="ContinuePricing.PaidFrom"/>).</summary>
    public int scoreBuyContinue;
    /// <summary>
    /// Below this score a continue offer asks no more than the table's third price: a cap on the
    /// offer, which freezes nothing (<see cref="ContinuePricing.CappedBelow"/>).
    /// </summary>
    public int scoreFreezeContinue;
    public short whenShowShopGuide;
    public short whenShowTargetsGuide;
    public short numStepGuide;
    public short countAdsLimit;
    public short countDaysForBonus;
    public short[] nextBonusTimerArr = [];
    public short numNextBonusTimer;
    public short[] priceHatArr = [];
    public short rewardedAdsCoin;

    // ---- round state (not saved) -----------------------------------------------------------

    public bool isGameOver;
    public bool isGamePause;
    public bool allowContinue;
    public bool isGameStart;
    public bool beginGame;
    public bool flagShowEvent;
    public bool flagMainMenuIsOpen;
    public int currentScore;
    public int points;
    public int levelCoins;
    public int hiScoreOld;
    public int countMoveNow;
    public short countMoveAfterBuyContinueNow;
    public int countSpawnBubblesLevel;
    public int burstBubblesLevel;
    public bool apruveBomb;
    public bool apruveAtom;
    public int oldCoinsForCount;
    public int[] arrCollectColors = new int[GameDataMembers.ColorCount];
    public short[] styleIndArr = new short[GameDataMembers.ColorCount];
    public bool makeStudy;
    public short studyStep;
    public int countGameOverShow;
    public int countGameOverAfterShowAd;
    public float timeBeforeFirstPlay;
    public bool showDebug;

    // ---- saved progress: copied to and from the save record --------------------------------

    public bool isGameStartedFirstTime;
    public bool firstDailyBonus;
    public bool needGuideNewGamePlay;
    public bool isMusicOn;
    public bool isSoundOn;
    public int hiScore;
    public short[] startTimeNextBonus = new short[GameDataMembers.DateLength];
    public short[] startTimeDailyBonus = new short[GameDataMembers.DateLength];
    public short countDailyBonus;
    public bool startBonusTimerFlag;
    public short countAdsWatch;
    public short countAdsWatchBonus;
    public short countBonusWatchLoop;
    public int bombBuster;
    public int atomBuster;
    public int gameCoins;
    public short localeNum;
    public int hiSpeed;
    public int totalScore;
    public int countPlayedGames;
    public bool noAds;
    public int styleInd;
    public int allPoints;
    public bool confirmConnectGoogleServices;
    public bool showConnectGoogleServices;
    public bool[] styleUnlocked = new bool[GameDataMembers.StyleCount];
    public bool[] hatUnlocked = new bool[GameDataMembers.HatCount];
    public short[] hatNumbers = new short[GameDataMembers.HatCount];
    public short[] hatInd = new short[GameDataMembers.ColorCount];
    public short hatsStyleChoose;
    public bool flHatsStyleChoose;

    /// <summary>The save record; null until the first successful load or first-start set-up.</summary>
    public GameData? data;

    // ---- hat working state (rebuilt at start-up) -------------------------------------------

    public bool[] hatSelected = new bool[GameDataMembers.HatCount];
    public short hatBuyNumber;

    // ---- creation and start-up -------------------------------------------------------------

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            // A copy met in a later scene: the first session keeps its state and its start-up.
            DestroyImmediate(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        showDebug = false;
        FindEventManager();
        SetRuleParams();
    }

    protected override void Start()
    {
        InitializeVariables();
        ResetLevelParam();
        CountHat();
        audioMusic = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioMusic.clip = musicUiMenu;
        GM_InitAllParamsTrigger();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void SetRuleParams() => SessionRules.Apply(this);

    // ---- scenes ----------------------------------------------------------------------------

    /// <summary>Looks the bus up when the session holds none or its scene is gone.</summary>
    public void FindEventManager()
    {
        if (em.IsAlive()) return;
        // A bus of a left scene still reaches the shared lists, so keep it when the scene has none.
        var found = GameObject.Find(ManagerNames.EventManagerPath)?.GetComponent<EventManager>();
        if (found != null) em = found;
    }

    public void ResetLevelParam() => RoundParams.Reset(this);

    public void ReloadGameScene() => SceneManager.LoadScene(SceneNames.Splash);

    /// <summary>Deletes the saved game and quits; the next start is a first start.</summary>
    public void ResetGameManager()
    {
        DeleteFile();
        Application.Quit();
    }
}
