using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The menu's settings panel and its language page. At a player's very first start it opens
/// the language page by itself, without a back button, so a language must be picked.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public const string FromStartGame = "startGame";
    public const string FromMainMenu = "mainMenu";

    public static SettingsPanel? instance { get => ServiceRegistry.Current<SettingsPanel>(); set => ServiceRegistry.SetCurrent(value); }

    // The pages and the menu's buttons are handed over by the builder.
    public GameObject? languagePanel;
    public GameObject? settingsPanel;
    /// <summary>The menu's buttons, hidden while a page is open and shown again when the panels close.</summary>
    public GameObject? beforePanel;
    public GameObject? btnBackLanguage;
    /// <summary>Where the panels were opened from: <see cref="FromStartGame"/> or <see cref="FromMainMenu"/>.</summary>
    public string fromPanelMain = "";

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
        EventManager.eventGM_InitAllParamsEvnt += HandleEMGM_InitAllParamsEvnt;
    }

    protected override void Start()
    {
        Hide(languagePanel);
        Hide(settingsPanel);
        if (FirstStartLanguageDue()) OpenLanguagePanel();
    }

    protected override void OnDestroy()
    {
        EventManager.eventGM_InitAllParamsEvnt -= HandleEMGM_InitAllParamsEvnt;
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The session has started. It usually starts in the boot scene, which has no panel, and the
    /// panel makes the check when it starts; a session started on the menu itself is loaded only
    /// now, so the check is made again.
    /// </summary>
    public void HandleEMGM_InitAllParamsEvnt(bool flag)
    {
        if (instance == this && SceneInstance.IsLive(this) && FirstStartLanguageDue()) OpenLanguagePanel();
    }

    /// <summary>
    /// A player without a best score whose game language's own name ("Español") differs from
    /// the device language's English name ("Spanish") is asked; so everyone but English players is.
    /// </summary>
    private static bool FirstStartLanguageDue()
    {
        var session = GameManager.instance;
        var texts = GameDictionary.instance;
        if (!session.IsAlive() || !texts.IsAlive()) return false;
        return session.LanguagePageDue(texts.GetLocaleName(), SysLanguageName.Of(Application.systemLanguage));
    }

    public void OpenPanel(string fromPanel)
    {
        fromPanelMain = fromPanel;
        if (fromPanel is not (FromStartGame or FromMainMenu)) return;
        Hide(beforePanel);
    }

    /// <summary>The first-start prompt: the language page with no way back.</summary>
    public void OpenLanguagePanel()
    {
        OpenPanel(FromStartGame);
        ShowLanguagePageAlone();
    }

    /// <summary>The language page opened from the menu, also with no way back.</summary>
    public void OpenLanguagePanel2()
    {
        OpenPanel(FromMainMenu);
        ShowLanguagePageAlone();
    }

    public void BtnOpenSettingsPanel()
    {
        Click();
        OpenPanel(FromMainMenu);
        Hide(languagePanel);
        Show(settingsPanel);
    }

    /// <summary>The language page opened from the settings panel: with a back button.</summary>
    public void BtnOpenLanguagePanel()
    {
        Show(btnBackLanguage);
        Click();
        Show(languagePanel);
        Hide(settingsPanel);
    }

    /// <summary>Closes the language page; also run by each language button once the language is set.</summary>
    public void BtnClosePanelLanguage()
    {
        Click();
        Hide(languagePanel);
        Show(fromPanelMain == FromStartGame ? beforePanel : settingsPanel);
    }

    public void BtnClosePanelSettings()
    {
        Click();
        Hide(settingsPanel);
        Show(beforePanel);
    }

    private void ShowLanguagePageAlone()
    {
        Show(languagePanel);
        Hide(settingsPanel);
        Hide(btnBackLanguage);
    }

    private static void Click()
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive()) sounds.SoundButton();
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
