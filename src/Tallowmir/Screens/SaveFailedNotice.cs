using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The screen's notice that the game could not be saved. It comes up whenever the session's
/// <see cref="SaveFailureNotice"/> says a failure is to be told, and goes after a few seconds.
/// </summary>
public sealed class SaveFailedNotice : Behaviour
{
    public const float ShowSeconds = 6f;

    /// <summary>The toast with its text, handed over by the builder.</summary>
    public GameObject? panel;

    /// <summary>Times the notice came up on this screen.</summary>
    public int Shown { get; private set; }

    private Coroutine? hiding;

    protected override void Awake()
    {
        if (panel.IsAlive()) panel.SetActive(false);
    }

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive() && gm.saveFailures.TakeDue()) Show();
    }

    protected override void OnDisable()
    {
        hiding = null;
        if (panel.IsAlive()) panel.SetActive(false);
    }

    private void Show()
    {
        Shown++;
        if (!panel.IsAlive()) return;
        panel.SetActive(true);
        // Told again while showing: it stays for the full time from now.
        if (hiding != null) StopCoroutine(hiding);
        hiding = StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        hiding = null;
        if (panel.IsAlive()) panel.SetActive(false);
    }
}
