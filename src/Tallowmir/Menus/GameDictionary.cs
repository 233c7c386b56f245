using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// Owns the texts and the current language for the whole run. It takes the session's language
/// when it starts and after every language change tells every label to fill itself again.
/// A copy met in a later scene removes itself, so the variant number never changes in a run.
/// </summary>
public sealed class GameDictionary : Behaviour
{
    /// <summary>The one live dictionary.</summary>
    public static GameDictionary? instance { get => ServiceRegistry.Current<GameDictionary>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>How many numbered variants random texts have; set in the scene.</summary>
    public int randomNum = TextDictionary.DefaultRandomNum;

    /// <summary>The bus that carries the announcement; looked up when empty.</summary>
    public EventManager? em;

    // Read when first asked for: a copy that removes itself never reads the files.
    private TextDictionary? table;
    private TextDictionary texts => table ??= new TextDictionary(Log.Warn);

    /// <summary>The table and the lookup rules behind this component.</summary>
    public TextDictionary Texts => texts;

    /// <summary>Current language, 0 English, 1 Russian, 2 Portuguese, 3 Spanish.</summary>
    public int localeNum
    {
        get => texts.LocaleNum;
        set => texts.LocaleNum = value;
    }

    /// <summary>This run's variant number, 1 to <see cref="randomNum"/>.</summary>
    public int randomRange => texts.RandomRange;

    /// <summary>True once the texts have been announced.</summary>
    public bool getTranslateStarted => texts.GetTranslateStarted;

    protected override void Awake()
    {
        if (!MakeInstance()) return;
        texts.DrawVariant(randomNum, Rng.Range);
    }

    protected override void OnEnable() => EventManager.eventSetLanguageGameEvnt += HandleEMSetLanguageGameEvnt;

    protected override void OnDisable() => EventManager.eventSetLanguageGameEvnt -= HandleEMSetLanguageGameEvnt;

    protected override void Start()
    {
        var session = GameManager.instance;
        if (session.IsAlive()) localeNum = session.GetLocaleNum();
        HandleEMGM_InitAllParamsEvnt(true);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Takes the instance when none is live and keeps this object across scene loads; a copy
    /// destroys itself at once, before it can listen or draw a variant of its own.
    /// </summary>
    public bool MakeInstance()
    {
        if (instance.IsAlive() && instance != this)
        {
            DestroyImmediate(gameObject);
            return false;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        return true;
    }

    public string GetTextDictionary(string nameString, bool randomRng) => texts.GetTextDictionary(nameString, randomRng);

    /// <summary>The current language's own name: "English", "Русский", "Português" or "Español".</summary>
    public string GetLocaleName() => texts.GetLocaleName();

    public void GetTranslate() => texts.GetTranslate();

    public void HandleEMSetLanguageGameEvnt(short flagSetLanguageGameEvnt)
    {
        localeNum = flagSetLanguageGameEvnt;
        HandleEMGM_InitAllParamsEvnt(true);
    }

    /// <summary>Rebuilds the table and announces it; every enabled label is filled before this returns.</summary>
    public void HandleEMGM_InitAllParamsEvnt(bool flagGM_InitAllParamsEvnt) => texts.Announce(FindTrigger);

    public void Dictionary_InitUpdateParamsTrigger() => FindTrigger()?.Invoke(true);

    private Action<bool>? FindTrigger()
    {
        if (!em.IsAlive())
        {
            // The lists are shared, so the bus of a left scene still reaches every label when the
            // new scene has none.
            var found = GameObject.Find(ManagerNames.EventManagerPath)?.GetComponent<EventManager>();
            if (found != null) em = found;
        }
        var bus = em ?? EventManager.instance;
        return bus is null ? null : bus.EventTriggerDictionary_InitUpdateParamsEvnt;
    }
}
