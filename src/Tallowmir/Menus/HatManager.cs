using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// Picks the picture of one hat: on a board monster, on a shop monster, in a hat slot or as a
/// style preview. It redraws when it is shown and whenever a hat or the hat style changes.
/// </summary>
public sealed class HatManager : Behaviour
{
    /// <summary>A hat picture; the hat display chooses the picture, and a copy starts as no hat.</summary>
    public static readonly Prefab<HatManager> Template = new("hatObj", parent =>
    {
        var go = new GameObject("hatObj", parent);
        var hat = go.AddComponent<HatManager>();
        hat.img = HatArt.Build(go.transform);
        hat.UsePictures();
        return hat;
    });

    /// <summary>Draws in the player's chosen style.</summary>
    public const short ChosenStyle = 10;

    public SpriteRenderer? img;
    /// <summary>10 draws in the chosen style; 0, 1 or 2 always draw in that style.</summary>
    public short uiStyleNum = ChosenStyle;
    public short colorId = 99;
    /// <summary>Set by a scene for a picture of the hat that the monster of <see cref="colorId"/> wears, away from any monster.</summary>
    public bool followsColor;
    public short shopId;
    public Sprite[] blockImgs = [];
    public Sprite[] blockImgsRus = [];
    public Sprite[] blockImgsInd = [];
    public int numCurrentHat;

    /// <summary>Fills the three picture lists from the hat art.</summary>
    public void UsePictures()
    {
        blockImgs = HatArt.WorldPictures;
        blockImgsRus = HatArt.RussianPictures;
        blockImgsInd = HatArt.IndianPictures;
    }

    protected override void Awake()
    {
        if (img == null) img = GetComponent<SpriteRenderer>();
        if (blockImgs.Length == 0) UsePictures();
    }

    // The listeners, made once: a board monster's hat is switched off and on as it passes round the row.
    private SetHatHandler? onSetHat;
    private HatsStyleChooseHandler? onStyle;

    protected override void OnEnable()
    {
        EventManager.eventSetHat += onSetHat ??= HandleEMSetHat;
        EventManager.eventHatsStyleChoose += onStyle ??= HandleEMHatsStyleChoose;
        StartRedraw();
    }

    protected override void OnDisable()
    {
        EventManager.eventSetHat -= onSetHat;
        EventManager.eventHatsStyleChoose -= onStyle;
    }

    void HandleEMSetHat(int hatNum) => StartRedraw();

    void HandleEMHatsStyleChoose(short styleNum) => StartRedraw();

    // The redraws waiting for the frame's end, used again once done: a board monster's hat asks
    // for one each time the monster passes round the row.
    private Stack<WaitThenCall>? spareRedraws;
    private Action<int>? onRedraw;

    /// <summary>Waits for the frame's changes to settle, then draws the hat this picture stands for.</summary>
    public void StartRedraw() =>
        WaitThenCall.AtFrameEnd(this, spareRedraws ??= new Stack<WaitThenCall>(), onRedraw ??= _ => RedrawHat(), 0);

    /// <summary>Draws the hat this picture stands for now.</summary>
    public void RedrawHat()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        if (uiStyleNum != ChosenStyle)
        {
            CheckHatAndSet(0);
            return;
        }
        var holder = transform.parent?.parent?.parent;
        if (followsColor)
        {
            if (colorId is >= 0 and < 4) numCurrentHat = gm.hatInd[colorId];
            CheckHatAndSet(0);
        }
        else if (holder != null && holder.CompareTag("Tile"))
        {
            colorId = holder.gameObject.name switch
            {
                "BlueCell" => 0,
                "RedCell" => 1,
                "YellowCell" => 2,
                "GreenCell" => 3,
                _ => colorId,
            };
            if (colorId is >= 0 and < 4) numCurrentHat = gm.hatInd[colorId];
            CheckHatAndSet(0);
        }
        else if (holder != null && holder.CompareTag("ShopMonsters"))
        {
            UpdateHatOnMonsters(holder.gameObject.name, gm);
        }
        else
        {
            var slot = transform.parent?.gameObject.name ?? "";
            if (slot.Length > 9 && short.TryParse(slot.AsSpan(9), out var id)) shopId = id;
            numCurrentHat = shopId;
            transform.localScale = new System.Numerics.Vector3(HatShopManager.PictureScale, HatShopManager.PictureScale, 1);
            CheckHatAndSet(0);
        }
    }

    /// <summary>A monster button of the hat shop: its name gives the colour it stands for.</summary>
    public void UpdateHatOnMonsters(string monsterName, GameManager gm)
    {
        colorId = monsterName switch
        {
            "ButtonMonster0" => 0,
            "ButtonMonster1" => 3,
            "ButtonMonster2" => 2,
            "ButtonMonster3" => 1,
            _ => colorId,
        };
        if (colorId is >= 0 and < 4) numCurrentHat = gm.hatInd[colorId];
        CheckHatAndSet(0);
    }

    /// <summary>Sets the picture of the current hat; false when that hat is not owned.</summary>
    public bool CheckHatAndSet(short numHat)
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || img == null) return false;
        if (numHat == 1) numCurrentHat = 1;
        var hat = numCurrentHat;
        if (hat < 0 || hat >= gm.hatUnlocked.Length) return false;
        // A style preview shows its hat whether or not the player owns it yet.
        if (uiStyleNum == ChosenStyle && !gm.hatUnlocked[hat]) return false;
        var style = uiStyleNum == ChosenStyle ? gm.hatsStyleChoose : uiStyleNum;
        Sprite? picture;
        if (style == 1 && hat is >= 1 and <= 4 && hat - 1 < blockImgsRus.Length) picture = blockImgsRus[hat - 1];
        else if (style == 2 && hat is >= 1 and <= 5 && hat - 1 < blockImgsInd.Length) picture = blockImgsInd[hat - 1];
        else if (uiStyleNum == 0) picture = blockImgs.Length > 1 ? blockImgs[1] : null;
        else
        {
            var n = gm.GetRandomizedNumHatId(hat);
            picture = n >= 0 && n < blockImgs.Length ? blockImgs[n] : null;
        }
        if (picture != null) img.sprite = picture;
        return true;
    }
}
