using System.Collections;
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Menus;

/// <summary>
/// One button of the hat-style chooser: a preview of hat 1 in its style and a tick on the chosen
/// style. The Indian style is not offered in Russian. Choosing redraws every hat and closes the
/// chooser a moment later.
/// </summary>
public sealed class HatsStyle : Behaviour
{
    /// <summary>Characters of the button's name before its number ("BtnHatsStyleNum" then 0 to 2).</summary>
    public const int NamePrefixLength = 15;
    public const string NamePrefix = "BtnHatsStyleNum";
    public const string TickName = "galka";
    /// <summary>Canvas units of the preview (a world-unit drawing) and its place on the button.</summary>
    public const float PreviewScale = 140f;
    public static readonly Vector2 PreviewAt = new(-258, 4);

    public short numStyleButton;
    /// <summary>The tick of the chosen style, handed over by the builder.</summary>
    public GameObject? galka;
    /// <summary>The preview made when the button started.</summary>
    public HatManager? preview;

    private static readonly WaitForSeconds s_closeWait = new(0.2f);

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;

    protected override void Start()
    {
        var gm = Gm;
        if (GameDictionary.instance.IsAlive() && GameDictionary.instance.localeNum == 1 && numStyleButton == HatArt.StyleIndian)
            gameObject.SetActive(false);
        if (galka.IsAlive()) galka.SetActive(gm != null && gm.hatsStyleChoose == numStyleButton);
        var depth = transform.localPosition.Z;
        var picture = HatPicture.Make(transform);
        picture.transform.localScale = new Vector3(PreviewScale, PreviewScale, 1);
        picture.transform.localPosition = new Vector3(PreviewAt, depth);
        HatPicture.SetLayer(picture, ButtonHatSelectMonster.SortingLayer, 11);
        preview = picture.GetComponent<HatManager>();
        if (preview != null)
        {
            preview.uiStyleNum = HatShopManager.NumberAfter(gameObject.name, NamePrefixLength);
            preview.CheckHatAndSet(1);
        }
    }

    protected override void OnEnable() => EventManager.eventHatsStyleChoose += HandleEMHatsStyleChoose;

    protected override void OnDisable() => EventManager.eventHatsStyleChoose -= HandleEMHatsStyleChoose;

    public void HandleEMHatsStyleChoose(short styleNum)
    {
        if (galka.IsAlive()) galka.SetActive(styleNum == numStyleButton);
    }

    public void BtnDoHatsStyleChoose()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundButton();
        StartCoroutine(CloseWindow());
        var gm = Gm;
        if (gm != null)
        {
            gm.hatsStyleChoose = numStyleButton;
            gm.flHatsStyleChoose = true;
            gm.Save();
        }
        if (AnalyticsManager.instance.IsAlive()) AnalyticsManager.instance.Analytics_ChoseHatsStyle();
        EventManager.instance?.EventTriggerHatsStyleChoose(numStyleButton);
    }

    public IEnumerator CloseWindow()
    {
        yield return s_closeWait;
        if (ShopManagerPuzzle.instance.IsAlive()) ShopManagerPuzzle.instance.BtnCloseWinHatsStyle();
    }
}
