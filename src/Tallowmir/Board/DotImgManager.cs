using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>A chip picture that follows its colour's chip style, which a hat-wearing monster advances.</summary>
public sealed class DotImgManager : Behaviour
{
    public short colorNum;

    /// <summary>One picture per chip style.</summary>
    public Sprite[] blockImgs = [];

    public SpriteRenderer? img;

    protected override void Start() => ShowStyle();

    // Made once, as the copy is made: a chip's picture is switched on each time the chip is dealt.
    private NewDotStyleEvntHandler? onNewStyle;

    protected override void OnBuilt() => onNewStyle ??= HandleEMNewDotStyleEvnt;

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (DotImgManager)pattern;
        colorNum = p.colorNum;
        blockImgs = p.blockImgs;
        img = map.Of(p.img);
        return true;
    }

    protected override void OnEnable()
    {
        EventManager.eventNewDotStyleEvnt += onNewStyle ??= HandleEMNewDotStyleEvnt;
        // A hidden picture (the icon of a thought bubble) misses the change while it is hidden.
        ShowStyle();
    }

    protected override void OnDisable() => EventManager.eventNewDotStyleEvnt -= onNewStyle;

    public void HandleEMNewDotStyleEvnt(short colorId)
    {
        if (colorId == colorNum) ShowStyle();
    }

    public void ShowStyle()
    {
        if (!this.IsAlive() || !gameObject.IsAlive()) return;
        var gm = GameManager.instance;
        if (!gm.IsAlive() || colorNum < 0 || colorNum >= gm.styleIndArr.Length) return;
        img ??= GetComponent<SpriteRenderer>();
        int s = gm.styleIndArr[colorNum];
        if (img != null && s >= 0 && s < blockImgs.Length) img.sprite = blockImgs[s];
    }
}
