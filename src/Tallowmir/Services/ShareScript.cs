using System.Collections;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Shares the current screen: at the end of the frame the drawn picture is written as a PNG in
/// the data folder (see <see cref="ScreenshotFile"/>), its path goes to the clipboard, and a short
/// notice tells the player where the file is. One share at a time; a press while one is being
/// prepared is ignored. With nothing drawn (a headless run) there is no picture, and the notice says so.
/// </summary>
public sealed class ShareScript : Behaviour
{
    /// <summary>The notice panel, a child of the share object, with a text somewhere inside.</summary>
    public const string NoticePanelName = "ShareNotice";
    public const float NoticeShowSeconds = 4f;

    /// <summary>The first share component created while none is live.</summary>
    public static ShareScript? instance { get => ServiceRegistry.Current<ShareScript>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>True while a share is being prepared.</summary>
    public bool isProcessing;

    /// <summary>
    /// The text that goes with the picture where a share target takes one. The desktop puts the
    /// file's path alone on the clipboard, so that it can be pasted wherever the player wants it.
    /// </summary>
    public string message = "";

    public GameObject? noticePanel;

    /// <summary>What the last share told the player.</summary>
    public string lastNotice { get; private set; } = "";

    /// <summary>The file the last successful share wrote.</summary>
    public string? lastSharedPath { get; private set; }

    private Coroutine? noticeTimer;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
        if (noticePanel.IsAlive()) noticePanel.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The routines stop with the object; a share cut short must not block the next one.
        StopAllCoroutines();
        isProcessing = false;
        noticeTimer = null;
        if (noticePanel.IsAlive()) noticePanel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ButtonShare()
    {
        if (isProcessing || !isActiveAndEnabled) return;
        StartCoroutine(ShareScreenshot());
    }

    private IEnumerator ShareScreenshot()
    {
        isProcessing = true;
        // The frame must be fully drawn before it is read.
        yield return WaitForEndOfFrame.Instance;
        try
        {
            Share();
        }
        finally
        {
            isProcessing = false;
        }
    }

    private void Share()
    {
        byte[]? png;
        try
        {
            png = ScreenCapture.CaptureAsPng();
        }
        catch (Exception e)
        {
            Log.Warn($"share: the screen could not be read: {e.Message}");
            ShowNotice(TextKeys.ShareFailed);
            return;
        }
        if (png == null)
        {
            ShowNotice(TextKeys.ShareNoPicture);
            return;
        }

        var path = ScreenshotFile.Write(Application.persistentDataPath, LocalTime.Now, png, out var failure);
        if (path == null)
        {
            Log.Warn($"share: the screenshot was not written: {failure}");
            ShowNotice(TextKeys.ShareFailed);
            return;
        }
        lastSharedPath = path;
        ShowNotice(Application.CopyToClipboard(path) ? TextKeys.ShareSaved : TextKeys.ShareSavedNoClipboard, path);
    }

    private void ShowNotice(string key, string path = "")
    {
        var text = LocalText.Of(key, path);
        lastNotice = text;
        Log.Info("share: " + text);
        if (!noticePanel.IsAlive()) return;
        var label = noticePanel.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = text;
        noticePanel.SetActive(true);
        StopCoroutine(noticeTimer);
        noticeTimer = StartCoroutine(HideNotice(noticePanel));
    }

    private IEnumerator HideNotice(GameObject panel)
    {
        yield return new WaitForSeconds(NoticeShowSeconds);
        noticeTimer = null;
        if (panel.IsAlive()) panel.SetActive(false);
    }
}
