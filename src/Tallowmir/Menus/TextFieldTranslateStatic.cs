using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// A translated label: shows the text of its key in the current language and fills itself again
/// whenever the dictionary announces its texts.
/// </summary>
public sealed class TextFieldTranslateStatic : Behaviour, ITextAlternatives
{
    /// <summary>The key of the text to show; set in the scene.</summary>
    public string nameFieldTranslate = "";

    /// <summary>Not empty for a label whose text other code writes; the dictionary then leaves it alone.</summary>
    public string dinamicParam = "";

    /// <summary>Looks the key up with the run's variant number appended.</summary>
    public bool randomRnd;

    /// <summary>The label on this object.</summary>
    public Text? textField;

    protected override void Awake()
    {
        textField = GetComponent<Text>();
        string? pending = LabelText.Pending(nameFieldTranslate, dinamicParam);
        if (textField != null && pending != null) textField.text = pending;
    }

    protected override void OnEnable()
    {
        EventManager.eventDictionary_InitUpdateParamsEvnt += HandleEMDictionary_InitUpdateParamsEvnt;

        // Hidden during a language change, or shown after the first announcement: catch up now.
        var dictionary = GameDictionary.instance;
        if (dictionary.IsAlive() && dictionary.getTranslateStarted) LoadTranslate();
    }

    protected override void OnDisable() =>
        EventManager.eventDictionary_InitUpdateParamsEvnt -= HandleEMDictionary_InitUpdateParamsEvnt;

    public void LoadTranslate()
    {
        var dictionary = GameDictionary.instance;
        if (textField == null || !dictionary.IsAlive()) return;
        string? text = LabelText.Resolve(dictionary.Texts, nameFieldTranslate, dinamicParam, randomRnd, gameObject.name);
        if (text != null) textField.text = text;
    }

    string[]? everyText;
    TextDictionary? everyTextOf;

    /// <summary>The key's text in every language, so a label in a row of them is sized once for all.</summary>
    public string[]? Alternatives
    {
        get
        {
            var dictionary = GameDictionary.instance;
            if (!dictionary.IsAlive() || nameFieldTranslate.Length == 0 || !string.IsNullOrEmpty(dinamicParam)) return null;
            // Asked for at every layout of the row: looked up once per table.
            if (!ReferenceEquals(everyTextOf, dictionary.Texts))
            {
                everyText = dictionary.Texts.EveryText(nameFieldTranslate, randomRnd);
                everyTextOf = dictionary.Texts;
            }
            return everyText;
        }
    }

    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flagDictionary_InitEvnt) => LoadTranslate();
}
