using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Menus;

/// <summary>
/// One of the four monsters of the hat panel: the player taps one to choose who wears the next
/// hat, and the selected one (marked by its arrow) puts on every hat tapped in the panel. On the
/// main menu the same monster is passive: it only shows its hat, and once the first-play guide
/// is over a tap opens the hat shop.
/// </summary>
public sealed class ButtonHatSelectMonster : Behaviour
{
    /// <summary>Characters of the button's name before its number ("ButtonMonster" then 0 to 3).</summary>
    public const int NamePrefixLength = 13;
    public const string NamePrefix = "ButtonMonster";
    public const string Tag = "ShopMonsters";
    public const string MainMenuParent = "MainMenuMonsters";
    public const string ArrowName = "narrow";
    public const string TileName = "tile";
    public const string SortingLayer = "shopMonsters";
    /// <summary>Where the figure stands from the button, in world units.</summary>
    public static readonly Vector2 FigureOffset = new(0.12f, 0.81f);
    /// <summary>Canvas units to a world unit on the 1920-unit-high canvas.</summary>
    public const float CanvasUnitsPerWorld = 192f;

    public short colorNum;
    public short shopId;
    public bool placeMainMenu;
    public bool selected;
    public short numHatSelectedMonster;
    public short countMonster;
    // The arrow and the tile are handed over by the builder.
    public GameObject? narrow;
    public GameObject? tile;
    [PlaysStates(UiClips.Pressed)]
    public Animator? MonsterAnimator;
    [PlaysStates(MonsterClips.Sleep, MonsterClips.Stay, MonsterClips.NewHat, MonsterClips.Angry)]
    public Animator? monsterAnim;
    /// <summary>Canvas units of the figure (a world-unit drawing).</summary>
    public float figureScale = 140f;
    /// <summary>
    /// The layer the figure draws on: above the shop window's panels in the hat panel; a menu
    /// sets its own, so that its windows cover its monsters.
    /// </summary>
    public string figureLayer = SortingLayer;
    /// <summary>The figure made when the button started.</summary>
    public GameObject? figure;

    /// <summary>Opens the hat shop from the menu for the monster of a colour; the menu's builder hands it over.</summary>
    public Action<short>? openHatShop;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;

    protected override void Awake()
    {
        MonsterAnimator = GetComponent<Animator>();
        countMonster = 4;
        shopId = HatShopManager.NumberAfter(gameObject.name, NamePrefixLength);
    }

    protected override void Start()
    {
        var parent = transform.parent;
        placeMainMenu = parent != null && parent.gameObject.name == MainMenuParent;
        if (!placeMainMenu && tile.IsAlive()) tile.SetActive(false);
        DeSelectedMonster();
        MakeFigure();
        if (narrow.IsAlive()) narrow.SetActive(false);
        CheckPlace();
        CheckMenuTap();
    }

    protected override void OnEnable()
    {
        if (figure.IsAlive()) CheckPlace();
        CheckMenuTap();
        EventManager.eventSetHat += HandleEMSetHat;
        EventManager.eventSelectHatMonster += HandleEMSelectHatMonster;
    }

    protected override void OnDisable()
    {
        EventManager.eventSetHat -= HandleEMSetHat;
        EventManager.eventSelectHatMonster -= HandleEMSelectHatMonster;
    }

    /// <summary>A monster's figure of a colour with its animator, as the hat panel shows it.</summary>
    public static Prefab<Animator> FigureTemplate(int color, string name = MonsterArt.FigureName) =>
        new(name, p => MonsterArt.Build(p, color, name).GetComponent<Animator>()!);

    private void MakeFigure()
    {
        if (figure.IsAlive()) return;
        var pool = ObjectPooling.instance;
        var template = pool.IsAlive() ? colorNum switch
        {
            0 => pool.monster0,
            1 => pool.monster1,
            2 => pool.monster2,
            3 => pool.monster3,
            _ => null,
        } : null;
        template ??= FigureTemplate(Math.Clamp((int)colorNum, 0, 3));
        figure = template.Make(transform).gameObject;
        figure.name = MonsterArt.FigureName;
        figure.transform.localScale = new Vector3(figureScale, figureScale, 1);
        figure.transform.localPosition = new Vector3(FigureOffset * CanvasUnitsPerWorld, 0);
        var hatAnchor = figure.transform.Find(MonsterArt.HatAnchorName);
        foreach (var r in figure.GetComponentsInChildren<SpriteRenderer>(true))
            if (r.gameObject.name != MonsterArt.HatAnchorName) r.sortingLayerName = figureLayer;
        monsterAnim = figure.GetComponent<Animator>();
        hatAnchor?.Find(MonsterArt.BubbleName)?.gameObject.SetActive(false);
        figure.SetActive(true);
        if (hatAnchor != null)
        {
            var hat = HatPicture.Make(hatAnchor);
            hat.transform.localScale = Vector3.One;
            hat.transform.localPosition = new Vector3(-0.16f, -0.8f, 0);
            HatPicture.SetLayer(hat, figureLayer, 11);
        }
    }

    /// <summary>
    /// On the menu a monster is pressable only once its tap opens the hat shop; before that it is a
    /// passive figure, not a button that does nothing.
    /// </summary>
    private void CheckMenuTap()
    {
        if (placeMainMenu && GetComponent<Button>() is { } button) button.interactable = MenuTapOpensShop;
    }

    private static bool MenuTapOpensShop => Gm is { } gm && gm.CheckSkipMiniGuide();

    /// <summary>The monster's click in the hat panel (and on the menu).</summary>
    public void BtnSelectMonster()
    {
        if (placeMainMenu && !MenuTapOpensShop) return;
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundButton();
        selected = true;
        if (!placeMainMenu && narrow.IsAlive()) narrow.SetActive(true);
        EventManager.instance?.EventTriggerSelectHatMonster(colorNum);
        // A monster chosen in the panel is the player's choice from now on, not the menu's.
        if (!placeMainMenu && Navigation is { } nav) nav.monsterAsked = -1;
        if (placeMainMenu) openHatShop?.Invoke(colorNum);
    }

    /// <summary>
    /// Chooses who is selected when the panel shows: a monster without a hat while 1 to 3 hats
    /// are owned, the first monster once 4 or more are, the last to check when none is.
    /// </summary>
    public void CheckPlace()
    {
        if (placeMainMenu) return;
        var gm = Gm;
        if (gm == null) return;
        // The monster tapped on the menu is the one the panel opens with.
        if (Navigation is { monsterAsked: >= 0 } nav)
        {
            if (nav.monsterAsked == colorNum) SelectAndAnnounce();
            else
            {
                DeSelectedMonster();
                PlayAnimMonster(MonsterClips.Sleep, 0);
            }
            return;
        }
        int owned = gm.hatBuyNumber;
        bool wearsHat = colorNum >= 0 && colorNum < gm.hatInd.Length && gm.hatInd[colorNum] != 0;
        if ((shopId != 0 || owned is >= 1 and <= 3) && (wearsHat || owned >= 4))
        {
            DeSelectedMonster();
            PlayAnimMonster(MonsterClips.Sleep, 0);
            return;
        }
        SelectAndAnnounce();
    }

    private void SelectAndAnnounce()
    {
        SetSelectedMonster();
        SaveHatSelectedMonster();
        PlayAnimMonster(MonsterClips.Stay, 0);
        EventManager.instance?.EventTriggerSelectHatMonster(colorNum);
    }

    /// <summary>The navigation of the shop window this panel monster stands in.</summary>
    private ShopNavigation? Navigation => GetComponentInParent<ShopNavigation>();

    public void SetSelectedMonster()
    {
        selected = true;
        if (narrow.IsAlive()) narrow.SetActive(true);
    }

    public void DeSelectedMonster()
    {
        selected = false;
        if (narrow.IsAlive()) narrow.SetActive(false);
    }

    public void SaveHatSelectedMonster()
    {
        var gm = Gm;
        if (gm != null && colorNum >= 0 && colorNum < gm.hatInd.Length) numHatSelectedMonster = gm.hatInd[colorNum];
    }

    public void HandleEMSelectHatMonster(int colorId)
    {
        SaveHatSelectedMonster();
        if (colorId == colorNum) PlayAnimMonster(MonsterClips.NewHat, 0);
        else if (selected)
        {
            DeSelectedMonster();
            PlayAnimMonster(MonsterClips.Sleep, 0);
        }
    }

    /// <summary>
    /// The selected monster of the panel puts on an owned hat. A real hat worn by another monster
    /// swaps with this one's; taking a hat off hands nothing on. The menu's monsters only look.
    /// </summary>
    public void HandleEMSetHat(int hatNum)
    {
        if (!selected || placeMainMenu) return;
        var gm = Gm;
        if (gm == null || hatNum < 0 || hatNum >= gm.hatUnlocked.Length || !gm.hatUnlocked[hatNum]) return;
        MonsterAnimator?.Play(UiClips.Pressed);
        if (!gm.PutHatOn(colorNum, hatNum)) return;
        numHatSelectedMonster = (short)hatNum;
        PlayAnimMonster(hatNum != 0 ? MonsterClips.NewHat : MonsterClips.Angry, 0);
    }

    /// <summary>Plays a state of the figure from a random point below the given hundredths (0: from its start).</summary>
    public void PlayAnimMonster(string name_anim, int maxNumRange)
    {
        if (monsterAnim == null) return;
        float from = maxNumRange > 1 ? Rng.Range(0, maxNumRange) / 100f : 0f;
        monsterAnim.Play(name_anim, -1, from);
    }
}
