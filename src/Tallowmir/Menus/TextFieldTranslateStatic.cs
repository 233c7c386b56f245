using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// A translated label: shows the text of its key in the current language and fills itself again
/// whenever the dictionary announces its texts.
/// </summary>
public sealed class TextFieldTranslateStatic : Behaviour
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

    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flagDictionary_InitEvnt) => LoadTranslate();
}
