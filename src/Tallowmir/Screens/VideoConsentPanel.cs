using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The short question at a player's first visit to the menu: may the bonus videos use data about
/// this device? Asked once; the answer can be changed on the settings panel.
/// </summary>
public sealed class VideoConsentPanel : Behaviour
{
    public GameObject? panel;

    protected override void Start()
    {
        if (PrivacyChoices.VideoConsent == null) Open();
        else Close();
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
