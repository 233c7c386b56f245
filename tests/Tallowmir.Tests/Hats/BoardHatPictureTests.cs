using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Hats;

public class BoardHatPictureTests
{
    static SpriteRenderer HatOf(BoardWorld w, int color) =>
        w.Monster(color).transform.Find("monster/hatAnim/hatObj")!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void A_monster_shows_the_hat_it_wears_in_the_chosen_style_and_no_hat_draws_nothing()
    {
        using var w = new BoardWorld(gm =>
        {
            gm.hatUnlocked[3] = true;
            gm.hatInd[1] = 3; // red wears hat 3
        });
        w.Host.RunFrames(2);
        var red = HatOf(w, 1);
        var blue = HatOf(w, 0);
        Assert.Same(HatArt.Sprite(w.Session.GetRandomizedNumHatId(3), HatArt.StyleWorld), red.sprite);
        Assert.Same(HatArt.Sprite(0, HatArt.StyleWorld), blue.sprite);

        // The Russian style has its own picture of hat 3; the change arrives by the bus.
        w.Session.hatsStyleChoose = 1;
        w.Bus.EventTriggerHatsStyleChoose(1);
        w.Host.RunFrame();
        Assert.Same(HatArt.Sprite(3, HatArt.StyleRussian), red.sprite);

        // Taken off: the picture goes back to no hat.
        w.Session.hatInd[1] = 0;
        w.Bus.EventTriggerSetHat(0);
        w.Host.RunFrame();
        Assert.Same(HatArt.Sprite(0, HatArt.StyleWorld), red.sprite);
    }

    [Fact]
    public void A_hat_that_is_not_owned_leaves_the_picture_as_it_was()
    {
        using var w = new BoardWorld(gm => gm.hatInd[2] = 5); // worn but never bought: a damaged save
        w.Host.RunFrames(2);
        var hat = HatOf(w, 2).GetComponent<HatManager>()!;
        Assert.False(hat.CheckHatAndSet(0));
        Assert.Same(HatArt.Sprite(0, HatArt.StyleWorld), hat.img!.sprite);
    }
}
