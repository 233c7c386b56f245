using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>One more sound icon that shows the saved sound state; it never changes the volume.</summary>
public sealed class SoundButtonManager : Behaviour
{
    public static SoundButtonManager? instance { get => ServiceRegistry.Current<SoundButtonManager>(); set => ServiceRegistry.SetCurrent(value); }

    public Image? musicIcon;
    public Sprite?[] musicIconSprite = new Sprite?[3];

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void Start() => CheckSoundBtn();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void CheckSoundBtn()
    {
        var gm = GameManager.instance;
        if (gm == null || musicIcon == null) return;
        if (SoundManager.IconFor(gm.isMusicOn, gm.isSoundOn) is not int sprite || sprite >= musicIconSprite.Length) return;
        var s = musicIconSprite[sprite];
        if (s != null) musicIcon.sprite = s;
    }
}
