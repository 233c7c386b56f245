using Tallowmir.Art.Ui;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The short question at a player's first visit to the menu: may the bonus videos use data about
/// this device? Asked once; the answer can be changed on the settings panel.
/// </summary>
public sealed class VideoConsentPanel : Behaviour
{
    public GameObject? panel;
    /// <summary>The first-start language page: the question waits until it is answered, so it speaks the player's language.</summary>
    public GameObject? languagePage;
    private bool asked;

    protected override void Start()
    {
        asked = PrivacyChoices.VideoConsent != null;
        if (asked) Close();
        else TryAsk();
    }

    protected override void Update()
    {
        if (!asked) TryAsk();
    }

    private void TryAsk()
    {
        if (languagePage.IsAlive() && languagePage.activeInHierarchy) return;
        asked = true;
        Open();
    }

    /// <summary>Whether the question waits for an answer.</summary>
    public bool IsOpen => panel.IsAlive() && panel.activeSelf;

    public void BtnAgree() => Answer(true);

    public void BtnDecline() => Answer(false);

    private void Answer(bool agree)
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive()) sounds.SoundButton();
        PrivacyChoices.SetVideoConsent(agree);
        Close();
    }

    private void Open()
    {
        if (!panel.IsAlive()) return;
        panel.SetActive(true);
        panel.GetComponentInChildren<Animator>()?.Play(UiClips.SlideIn);
    }

    private void Close()
    {
        if (panel.IsAlive() && panel.activeSelf) panel.SetActive(false);
    }
}
