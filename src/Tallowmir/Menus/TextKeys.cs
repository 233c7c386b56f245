/*
 * Names the entries of the translation table, so that code can pass a constant instead of a
 * literal. The table's own keys come from the English file: TextFiles.Load makes a row for each
 * and fills in the other languages. The lookup never compares these constants with that file, so
 * one without an entry still compiles, and TextDictionary then returns the key as the text and
 * logs it once. BtnLanguage also serves as a prefix: with a digit from 0 to 3 appended it gives
 * that language's own name, so "btnLanguage2" reads column 2 of its row whatever language is
 * current.
 */
namespace Tallowmir.Menus;

/// <summary>
/// The keys of the dictionary's texts, one constant each: the table is filled under these names,
/// and every label and every line of code that asks for a text uses them.
/// </summary>
public static class TextKeys
{
    // Languages and common buttons
    public const string BtnLanguage = "btnLanguage";
    /// <summary>
    /// Labels in a scene hold their key as plain text in nameFieldTranslate, so changing a value
    /// here does not reach them. The language files and those labels have to change together with
    /// it.
    /// </summary>
    public const string AnswerYes = "answerYes";
    public const string AnswerNo = "answerNo";
    public const string ButtonOk = "buttonOk";
    public const string ButtonStart = "buttonStart";
    public const string ButtonSkip = "buttonSkip";
    public const string ButtonPlay = "buttonPlay";
    public const string ButtonReplay = "buttonReplay";
    /// <summary>
    /// Keys are compared ordinally, so the capital B counts: "btnClose" would be a different key
    /// and would not find this entry.
    /// </summary>
    public const string BtnClose = "BtnClose";
    public const string Skip = "skip";

    // Shop, coin bank and hat shop
    public const string Shop = "shop";
    /// <summary>Under the menu's shop button while it is locked; "{0}" is the score that opens it.</summary>
    public const string ShopLocked = "shopLocked";
    public const string ShopCoins = "shopCoins";
    public const string ShopHats = "shopHats";
    public const string BuyHat = "buyHat";
    public const string BuyCoins = "buyCoins";
    public const string Free = "free";
    public const string InfoPanelNoCoins = "infoPanelNoCoins";
    public const string InfoPanelNoBusters = "infoPanelNoBusters";
    public const string HatInfo = "HatInfo";
    public const string HatsStyleTitle = "HatsStyleTitle";
    public const string HatsStyleText = "HatsStyleText";
    public const string HatsStyleWorld = "HatsStyleWorld";
    public const string HatsStyleRussian = "HatsStyleRussian";
    public const string HatsStyleIndian = "HatsStyleIndian";

    // End of a round, continue and confirmations
    public const string PauseTitle = "pauseTitle";
    /// <summary>
    /// The capital G sets this key apart from the "gameOver…" keys below. A variant lookup on it
    /// with run number 2 asks for "GameOverTitle2", which is not the "gameOverTitle2" of the next
    /// constant.
    /// </summary>
    public const string GameOverTitle = "GameOverTitle";
    public const string GameOverTitle2 = "gameOverTitle2";
    public const string GameOverInfo = "gameOverInfo";
    /// <summary>
    /// A variant lookup on "gameOverInfo" starts at "gameOverInfo1" and never falls back to the
    /// bare key, so the unnumbered text is reached by a plain lookup only.
    /// </summary>
    public const string GameOverInfo2 = "gameOverInfo2";
    public const string GameOverInfo3 = "gameOverInfo3";
    public const string NewRecord = "newRecord";
    public const string GOReward = "gOReward";
    public const string DoubleUp = "DoubleUp";
    public const string ContinueLevel = "continueLevel";
    public const string ContinueFree = "continueFree";
    public const string ConfirmReplay = "confirmReplay";
    public const string ConfirmOutLevel = "confirmOutLevel";

    // Guide and hints
    public const string EachStartInfoLabel = "eachStartInfoLabel";
    public const string GamePlayInfo1 = "gamePlayInfo1";
    public const string GamePlayInfo2 = "gamePlayInfo2";
    public const string GamePlayInfo3 = "gamePlayInfo3";
    /// <summary>
    /// EveryText counts variants up from 1 and stops at the first gap. With only 1, 2, 3 and 7 in
    /// the table, asking it for the variants of "gamePlayInfo" would collect three entries and
    /// leave this one out.
    /// </summary>
    public const string GamePlayInfo7 = "gamePlayInfo7";
    /// <summary>
    /// Run variant numbers start at 1, so a key ending in 0 has to be asked for by its full name.
    /// </summary>
    public const string MiniTut0 = "miniTut0";
    public const string MiniTut1 = "miniTut1";
    public const string MiniTut2 = "miniTut2";
    public const string MiniTut3 = "miniTut3";
    public const string GuideHat0 = "guideHat0";
    public const string GuideHat1 = "guideHat1";
    public const string GuideHat2 = "guideHat2";
    public const string GuideHat3 = "guideHat3";
    public const string GuideHat4 = "guideHat4";
    public const string GuideTargets1 = "guideTargets1";
    public const string GuideTargets2 = "guideTargets2";
    public const string GuideFrozenTitle = "guideFrozenTitle";
    public const string GuideFrozen = "guideFrozen";
    public const string GuideBubbleTitle = "guideBubbleTitle";
    public const string GuideBubble = "guideBubble";

    // Targets
    public const string TargetsTitle = "targetsTitle";
    public const string TargetsTitleFeed = "targetsTitleFeed";
    public const string TargetsTitleHat = "targetsTitleHat";
    public const string TargetsCollect = "targetsCollect";
    public const string TargetsReward = "targetsReward";
    public const string TargetNeedHat = "targetNeedHat";
    public const string TargetsAllHats = "targetsAllHats";

    // Daily bonus and rewarded videos
    public const string DailyBonusTitle = "dailyBonusTitle";
    public const string DailyBonusText = "dailyBonusText";
    public const string DailyBonusTimerText = "dailyBonusTimerText";
    public const string DailyBonusSkip = "dailyBonusSkip";
    public const string TxtDay = "txtDay";
    public const string BtnClaimReward = "btnClaimReward";
    public const string WatchAdTitle = "watchAdTitle";
    public const string WatchBonusInfo = "watchBonusInfo";
    /// <summary>
    /// A separate entry from the unnumbered "watchBonusInfo"; neither stands in for the other when
    /// one is absent.
    /// </summary>
    public const string WatchBonusInfo0 = "watchBonusInfo0";
    public const string WatchBonusMore1 = "watchBonusMore1";
    public const string WatchBonusMore2 = "watchBonusMore2";
    public const string WatchThanks = "watchThanks";
    public const string TxtAdsNoReady = "txtAdsNoReady";

    // Splash screen, about window and settings
    public const string SplashTitle1 = "splashTitle1";
    /// <summary>
    /// RandomRange is one number shared by the whole run, so a title and a text looked up as
    /// variants stay paired: with 2 drawn, "splashTitle" and "splashText" give "splashTitle2" and
    /// "splashText2". Both series therefore need the same numbers.
    /// </summary>
    public const string SplashText1 = "splashText1";
    public const string SplashTitle2 = "splashTitle2";
    public const string SplashText2 = "splashText2";
    public const string AboutTitle1 = "aboutTitle1";
    public const string AboutText1 = "aboutText1";
    public const string AboutTitle2 = "aboutTitle2";
    public const string AboutText2 = "aboutText2";
    /// <summary>
    /// There is no matching title constant for number 3, so the about title and text pair up as
    /// variants only for 1 and 2.
    /// </summary>
    public const string AboutText3 = "aboutText3";
    public const string TitleSettings = "titleSettings";
    public const string TitleLanguage = "titleLanguage";
    public const string TitleLanguageSet = "titleLanguageSet";
    public const string TitleSound = "titleSound";

    // Connectivity and game services
    public const string InternetCon = "internetCon";
    public const string InternetNoCon = "internetNoCon";
    public const string LinkNotOpened = "linkNotOpened";
    /// <summary>
    /// These values keep their underscores and the lower-case "btn", so the key cannot be worked
    /// out from the constant's name; copy the string itself into the language files.
    /// </summary>
    public const string GPSTitle = "GPS_Title";
    public const string GPSText = "GPS_Text";
    public const string GPSBtnConnect = "GPS_btn_Connect";
    public const string GPSBtnLate = "GPS_btn_Late";

    // The desktop's video break
    public const string AdBreakTitle = "adBreakTitle";
    public const string AdBreakRewardIn = "adBreakRewardIn";
    public const string AdBreakBackIn = "adBreakBackIn";

    // What the share button tells the player; "{0}" is the picture's path
    public const string ShareNoPicture = "shareNoPicture";
    /// <summary>
    /// TextDictionary returns a text with "{0}" still in it, and loading checks keys but not
    /// placeholders. A translation that drops the mark loads without a log line and simply has no
    /// place for the path.
    /// </summary>
    public const string ShareFailed = "shareFailed";
    public const string ShareSaved = "shareSaved";
    public const string ShareSavedNoClipboard = "shareSavedNoClipboard";

    // What a save that could not be written tells the player
    public const string SaveFailed = "saveFailed";

    // The main menu's buttons and windows and the loading screens
    public const string MenuHats = "menuHats";
    public const string Loading = "loading";
    public const string QuitQuestion = "quitQuestion";
    /// <summary>
    /// The plain key of its own entry, apart from "aboutTitle1" and "aboutTitle2"; a label with
    /// randomRnd set would go to the numbered ones instead.
    /// </summary>
    public const string AboutTitle = "aboutTitle";

    // The shop window's panels and the chip-look shop
    public const string ShopAtoms = "shopAtoms";
    public const string ShopBombs = "shopBombs";
    public const string ShopAtomsInfo = "shopAtomsInfo";
    public const string ShopBombsInfo = "shopBombsInfo";
    public const string ShopMainInfo = "shopMainInfo";
    public const string ShopCoinsInfo = "shopCoinsInfo";
    public const string ShopStyles = "shopStyles";
    public const string ShopHatsOwned = "shopHatsOwned";
    public const string ContinueBuy = "continueBuy";
    public const string ShopLooks = "shopLooks";
    public const string LookRock = "lookRock";
    public const string LookCrystal = "lookCrystal";
    public const string LookMeteor = "lookMeteor";

    // The play screen's captions and window buttons
    public const string HudScore = "hudScore";
    public const string HudBest = "hudBest";
    public const string HudPoints = "hudPoints";
    public const string HudCoins = "hudCoins";
    public const string PauseResume = "pauseResume";
    public const string PauseClearBoard = "pauseClearBoard";
    public const string BtnHome = "btnHome";
    public const string ContinueGetReady = "continueGetReady";
    public const string BusterInfo = "busterInfo";
    public const string BtnShare = "btnShare";

    // The leaderboard and achievements screens, the video consent and the analytics switch
    public const string LbTitle = "lbTitle";
    public const string LbTotal = "lbTotal";
    public const string LbBest = "lbBest";
    public const string LbRecent = "lbRecent";
    public const string LbEmpty = "lbEmpty";
    public const string AchTitle = "achTitle";
    /// <summary>
    /// The number belongs to the key and is not a run variant: a variant lookup on "ach" would
    /// append the drawn number and ask for "ach1" or "ach2", so these are asked for whole.
    /// </summary>
    public const string Ach50 = "ach50";
    public const string Ach100 = "ach100";
    public const string Ach200 = "ach200";
    public const string Ach300 = "ach300";
    public const string Ach400 = "ach400";
    public const string Ach500 = "ach500";
    public const string AchScore = "achScore";
    public const string AchLocked = "achLocked";
    public const string ConsentTitle = "consentTitle";
    public const string ConsentText = "consentText";
    public const string ConsentYes = "consentYes";
    public const string ConsentNo = "consentNo";
    public const string OptVideoData = "optVideoData";
    public const string OptAnalytics = "optAnalytics";
    public const string OptColourMarks = "optColourMarks";
    public const string OptOn = "optOn";
    /// <summary>
    /// A new key needs its text in en.json first. If it is only in another language's file, Load
    /// reports it as unknown and ignores it; if it is only in en.json, the other languages show the
    /// English text and the log lists it as lacking.
    /// </summary>
    public const string OptOff = "optOff";
}
