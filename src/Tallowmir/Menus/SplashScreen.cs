using System.Collections;
using System.Globalization;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// A loading screen: it loads the scene of <see cref="sceneNum"/> in the background and shows
/// how far it has come on a bar and as a percentage, then the new scene takes over.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    /// <summary>The loader stops at this value until the scene may switch; it stands for "done".</summary>
    public const float LoaderReadyAt = 0.9f;

    /// <summary>Build index of the scene to load; set in the scene.</summary>
    public int sceneNum = 1;

    public GameObject? loadingScreen;
    public Slider? slider;
    public Text? progressText;

    /// <summary>
    /// Game seconds the screen shows at the least, so the logo is seen and not flashed; the
    /// loader waits at its ready value meanwhile.
    /// </summary>
    public float minShowSeconds = 0.6f;

    /// <summary>The load in progress, null before it starts or when there is no such scene.</summary>
    public AsyncOperation? operation { get; private set; }

    protected override void Start() => StartCoroutine(LoadAsynchronously(sceneNum));

    public void LoadLevel(int sceneIndex) => StartCoroutine(LoadAsynchronously(sceneIndex));

    public IEnumerator LoadAsynchronously(int sceneIndex)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        operation = op;
        if (loadingScreen.IsAlive()) loadingScreen.SetActive(true);
        if (op == null) yield break;
        var started = Time.time;
        op.allowSceneActivation = minShowSeconds <= 0f;
        ShowProgress(op.progress);
        while (!op.isDone)
        {
            yield return null;
            if (!op.allowSceneActivation && Time.time - started >= minShowSeconds) op.allowSceneActivation = true;
            ShowProgress(op.progress);
        }
    }

    /// <summary>The bar's value for a loader progress: the ready value counts as the whole way.</summary>
    public static float Progress(float loaderProgress) => Math.Clamp(loaderProgress / LoaderReadyAt, 0f, 1f);

    /// <summary>The label for a bar value: whole percent, a half going to the even neighbour.</summary>
    public static string PercentText(float progress) =>
        ((int)Math.Round(progress * 100.0, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";

    private void ShowProgress(float loaderProgress)
    {
        var progress = Progress(loaderProgress);
        slider?.SetValueWithoutNotify(progress);
        if (progressText != null) progressText.text = PercentText(progress);
    }
}
