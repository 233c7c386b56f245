/*
 * Checks the pool that hands out copies of chips, ice, bubbles, bursts, flashes and coins, and the
 * effects that run on those copies. The pool tests follow a copy through its whole cycle: taken
 * from the shelf, used on the board, given back by the board or by the effect itself when it ends,
 * then taken again. PoolFigures counts the copies made, taken and parked for one template, and the
 * tests compare it before and after play to see whether anything was lost or newly made. A reused
 * copy must not carry traces of its last use, so TreeState compares its tree with that of a copy
 * made fresh from the same template. PooledTemplate and TakeTwo let one theory do this for
 * different kinds of template.
 */
using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>The template holder and its effects: copies, burst colours, flashes, rotation.</summary>
public class PoolAndEffectsTests
{
    [Theory]
    [InlineData("Blue", "blue")]
    [InlineData("Red", "red")]
    [InlineData("Yellow", "yellow")]
    [InlineData("Green", "green")]
    public void Two_chips_asked_for_in_a_row_are_two_objects_both_children_of_the_holder(string name, string tag)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var pool = ObjectPooling.instance!;
        var a = pool.GetDotCopy(name)!;
        var b = pool.GetDotCopy(name)!;
        Assert.NotSame(a, b);
        // The holder's obj field refers to the copy handed out last, so after two calls it is the
        // second one.
        Assert.Same(b, pool.obj);
        Assert.Equal("/ObjectPooling", a.transform.parent!.GetPath());
        Assert.Same(a.transform.parent, b.transform.parent);
        Assert.Equal(tag, a.tag);
        Assert.Equal("dotImg", a.transform.GetChild(0).gameObject.name);
        // A chip comes out already active, unlike a coin, which the tests below have to switch on
        // themselves.
        Assert.True(a.activeInHierarchy);
    }

    [Fact]
    public void Other_names_give_no_chip_and_ice_and_bubbles_come_without_a_parent()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var pool = ObjectPooling.instance!;
        // An unknown name gives null rather than an exception or some default chip.
        Assert.Null(pool.GetDotCopy("Purple"));
        var ice = pool.GetIceBlock()!;
        var bubble = pool.GetBubbleBlock()!;
        Assert.Null(ice.transform.parent);
        Assert.Null(bubble.transform.parent);
        Assert.NotNull(ice.transform.Find("frozenStepCount"));
        Assert.NotNull(bubble.GetComponent<TapTapBubble>());
    }

    public static TheoryData<string, float, float, float> BurstColours() => new()
    {
        { "RedCell", 0.88f, 0.43f, 0.67f },
        { "GreenCell", 0.29f, 1f, 0.36f },
        { "YellowCell", 0.92f, 0.73f, 0.17f },
        { "BlueCell", 0.03f, 0.85f, 0.95f },
        { "iceBlock", 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(BurstColours))]
    public void A_burst_takes_the_colour_of_the_object_it_is_attached_to(string parentName, float r, float g, float b)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // The four names ending in Cell are monsters already on the board, and Single fails if one
        // is missing or there twice. The ice case uses a bare object with nothing but the name, so
        // the name alone must be enough to pick the colour.
        var parent = parentName.EndsWith("Cell") ? GameObject.FindGameObjectsWithTag("Tile").Single(t => t.name == parentName) : new GameObject(parentName);
        var burst = w.Spawner.ShowDestroyEffect(parent, false, "")!;
        var ps = burst.GetComponent<ParticleSystem>()!;
        Assert.Equal(new Color(r, g, b, 1f), ps.startColor);
        Assert.True(ps.isPlaying);
        Assert.Same(parent.transform, burst.transform.parent);
    }

    [Fact]
    public void A_burst_on_a_chip_keeps_the_template_colour_unless_white_is_asked_for_and_goes_when_it_is_over()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(1, 1, 3).gameObject;
        // The template's own colour is read from a separate copy, so the expected value does not
        // come from the burst under test.
        var template = ObjectPooling.instance!.partSystem!.Make().GetComponent<ParticleSystem>()!.startColor;
        var plain = w.Spawner.ShowDestroyEffect(chip, false, "")!;
        var white = w.Spawner.ShowDestroyEffect(chip, false, "white")!;
        Assert.Equal(template, plain.GetComponent<ParticleSystem>()!.startColor);
        Assert.Equal(new Color(1, 1, 1, 1), white.GetComponent<ParticleSystem>()!.startColor);
        // The two checks bracket the life of a burst: still there after 0.3 seconds, gone by 1.5
        // seconds. The pool tests below rely on that upper bound when they wait for bursts to
        // return.
        w.Host.RunSeconds(0.3f);
        Assert.True(plain.IsAlive());
        w.Host.RunSeconds(1.2f);
        Assert.False(plain.IsAlive());
        Assert.False(white.IsAlive());
    }

    [Fact]
    public void A_destroy_flash_plays_and_is_gone_three_tenths_of_a_second_after_it_was_made()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var flash = ObjectPooling.instance!.destroyFx!.Make(new Vector3(0, 1, 0)).gameObject;
        w.Host.RunFrame();
        Assert.True(flash.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("dotDestroy"));
        // One frame plus 0.25 seconds stays short of the 0.3 second limit, and the further 0.07
        // seconds carry the flash past it.
        w.Host.RunSeconds(0.25f);
        Assert.True(flash.IsAlive());
        w.Host.RunSeconds(0.07f);
        Assert.False(flash.IsAlive());
    }

    [Theory]
    [InlineData(5f, 2f, 10f)]
    [InlineData(-30f, 1f, -30f)]
    public void A_rotator_turns_its_object_steadily_about_the_screen_axis(float speed, float seconds, float degrees)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var go = new GameObject("spinner");
        var rot = go.AddComponent<NormalRotate>();
        rot.rotSpeed = speed;
        // The first frame is run before the starting angle is read, so only the measured seconds
        // count. At 5 degrees a second, 2 seconds give 10 degrees; a negative speed must turn the
        // other way.
        w.Host.RunFrame();
        float start = go.transform.rotation;
        w.Host.RunSeconds(seconds);
        Assert.Equal(degrees, go.transform.rotation - start, 1);
        Assert.Equal(go.transform.rotation, rot.angle, 3);
    }

    [Fact]
    public void A_retried_round_finds_the_last_rounds_copies_waiting_and_makes_none_anew()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var pool = ObjectPooling.instance!;
        var red = pool.redDot!;
        // More red chips on the board than the screen makes ahead, and a flash on its own.
        for (int i = 0; i < 20; i++) w.PutChip(i % 4, 1, i / 4);
        // The loop above filled places 0 to 4 of all four columns, 20 chips in all. The flash is
        // in flight when the round is reloaded, so the reload has to bring back a running effect
        // as well as resting chips.
        var flash = pool.GetFlash(Vector3.Zero)!;
        Assert.Equal(SceneNames.PlayScreen, flash.Scene!.name);
        w.Host.RunFrame();
        var lastRound = pool.PoolFigures(red);
        Assert.True(lastRound.made >= 20);

        InGameGuiManager.instance!.ReloadGameScene();
        w.Host.RunFrame(); // the load is carried out at the frame's end
        Assert.True(w.WaitForInput(), "the retried round did not open input");
        var again = ObjectPooling.instance!;
        // The reload builds a new holder, but the template object is the same one and its figures
        // carry over. That is how the new round can find the copies of the last one.
        Assert.NotSame(pool, again);
        Assert.Same(red, again.redDot);
        var figures = again.PoolFigures(red);
        // The new round may already have dealt red chips, and those are neither parked nor lost.
        // Colour number 1 is red, so parked copies and red chips on the board must add up to the
        // number made.
        int onBoard = Enumerable.Range(0, 4).SelectMany(w.Column).Count(d => d.colorNum == 1);
        Assert.Equal(lastRound.made, figures.made);
        Assert.Equal(figures.made, figures.parked + onBoard); // none lost with the old screen
        Assert.False(flash.IsAlive()); // went with the old screen, back to its shelf

        // A chip of the new round against a fresh copy of its template, every field of its tree.
        var chip = again.GetDotCopy("Red")!;
        // Made under the same parent as the pooled chip, so that the comparison is not upset by a
        // difference in placement.
        var fresh = red.Make(again.transform).gameObject;
        Assert.Equal(TreeState.Of(fresh), TreeState.Of(chip));
    }

    [Fact]
    public void Chips_eaten_in_play_come_back_from_the_pool_like_fresh_copies_and_the_pool_stops_making_new_ones()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var pool = ObjectPooling.instance!;
        // Both baselines are taken before the loop, because the screen has already made copies and
        // the later checks are on differences.
        var chipsAhead = pool.PoolFigures(pool.redDot!);
        var burstsAhead = pool.PoolFigures(pool.partSystem!);
        Assert.True(chipsAhead.parked > 0 && burstsAhead.parked > 0, "the screen makes its copies ahead, while it starts");
        for (int i = 0; i < 40; i++)
        {
            // Dealt, then eaten as a monster eats: out of its column, a burst, a shrink, given back.
            var chip = w.PutChip(i % 4, 1, 3);
            w.Host.RunFrame();
            // Every earlier chip of this column has been removed by now, so the new one is alone
            // in it and has index 0.
            w.Spawner.RemoveDotsSpawnArray(i % 4, 0, false);
            w.Spawner.DestroyDot(chip.gameObject, chip.gameObject, true);
            // A burst lives longer than this pause, so bursts overlap from one chip to the next.
            // The copies made ahead must cover several at once, not just one.
            w.Host.RunSeconds(0.2f);
        }
        // Lets the last bursts end before the figures are read; otherwise they would still be out
        // and parked would fall short of made.
        w.Host.RunSeconds(1.5f);
        var chips = pool.PoolFigures(pool.redDot!);
        var bursts = pool.PoolFigures(pool.partSystem!);
        Assert.Equal(40, chips.taken - chipsAhead.taken);
        Assert.Equal(chipsAhead.made, chips.made); // none made in play
        Assert.Equal(40, bursts.taken - burstsAhead.taken);
        Assert.Equal(burstsAhead.made, bursts.made);
        // With nothing left on the board or in flight, every copy made must be back on the shelf.
        Assert.Equal((chips.made, bursts.made), (chips.parked, bursts.parked));

        // A chip dealt again against a fresh copy of its template, every field of its tree.
        var again = pool.GetDotCopy("Red")!;
        var fresh = pool.redDot!.Make(pool.transform).gameObject;
        Assert.Equal(TreeState.Of(fresh), TreeState.Of(again));
        Assert.Equal(0, w.World.ExceptionCount);
    }

    /// <summary>Each pooled template's copy, used in a round of play and given back, taken again.</summary>
    public static TheoryData<string> PooledTemplates() => ["Blue", "Red", "Yellow", "Green", "iceBlock", "bubbleBlock", "partSystem", "destroyFx", "getCoin"];

    [Theory]
    [MemberData(nameof(PooledTemplates))]
    public void A_copy_used_in_play_and_taken_again_equals_a_fresh_one_in_every_field_of_its_tree(string name)
    {
        // The board plays itself with a hat on every monster: chips eaten with bursts and flashes, hat coins.
        using var w = new BoardWorld(gm => { BoardWorld.Experienced(gm); gm.hatInd = [1, 2, 3, 4]; }, autoplay: true);
        var pool = ObjectPooling.instance!;
        var template = PooledTemplate(pool, name);
        var ahead = pool.PoolFigures(template);
        w.Host.RunSeconds(15f);
        // A reload would have replaced the holder, so this makes sure that the figures taken
        // before and after belong to the same round.
        Assert.Same(pool, ObjectPooling.instance);
        // A frozen chip and a bubble burst by taps; then the board cleared as a round's end clears it.
        w.PutChip(0, 1, 5, "iceBlock", 3);
        var wrapped = w.PutChip(1, 2, 5, "bubbleBlock", 2);
        w.Host.RunFrame();
        // The bubble was put on with a count of 2, so two taps burst it and send it back to the
        // pool.
        wrapped.tapTapBubble!.BtnTapTap();
        wrapped.tapTapBubble.BtnTapTap();
        // A booster's flash and a hat coin's flight, which the board may not have needed yet.
        pool.GetFlash(Vector3.Zero);
        pool.GetCoin(new Vector3(0, -2, 0))!.SetActive(true);
        w.Host.RunSeconds(1f);
        // ToList copies the chips first, so a change to the column lists while chips are given
        // back cannot break the loop.
        foreach (var c in w.Spawner.ListOfPointLists.list.SelectMany(p => p.list).ToList()) ObjectPooling.GiveBack(c);
        // Time for the effects and the coin still under way to finish and return by themselves.
        w.Host.RunSeconds(4f);
        var used = pool.PoolFigures(template);
        // Without these two checks the comparison at the end could pass on a copy that play had
        // never touched.
        Assert.True(used.taken > ahead.taken, $"play took no {name}");
        Assert.True(used.parked > 0, $"no {name} came back");

        var (again, fresh) = TakeTwo(pool, name);
        // Confirms that the shelf gave out a used copy; a first use would be equal to a fresh one
        // without proving that anything is reset.
        Assert.True(PrefabPool.UseOf(again) > 1, "a copy used before");
        Assert.Equal(TreeState.Of(fresh), TreeState.Of(again));
    }

    /// <summary>
    /// Names without a case of their own are taken as chip colours and looked up by the holder.
    /// </summary>
    static Prefab PooledTemplate(ObjectPooling pool, string name) => name switch
    {
        "iceBlock" => pool.iceBlock!,
        "bubbleBlock" => pool.bubbleBlock!,
        "partSystem" => pool.partSystem!,
        "destroyFx" => pool.destroyFx!,
        "getCoin" => pool.getCoin!,
        _ => pool.DotTemplate(name)!,
    };

    // The one most used comes out first from the shelf; a fresh one is made beside it.
    static (GameObject again, GameObject fresh) TakeTwo(ObjectPooling pool, string name)
    {
        var template = PooledTemplate(pool, name);
        var again = name switch
        {
            "iceBlock" => pool.GetIceBlock()!,
            "bubbleBlock" => pool.GetBubbleBlock()!,
            "partSystem" => pool.GetBurst(null, Vector3.Zero)!,
            "destroyFx" => pool.GetFlash(Vector3.Zero)!,
            "getCoin" => pool.GetCoin(Vector3.Zero)!,
            _ => pool.GetDotCopy(name)!,
        };
        // The fresh copy gets the parent and position of the reused one, since both depend on how
        // the copy was asked for and are not traces of earlier use.
        var fresh = template.MakeObject(again.transform.parent);
        fresh.transform.position = again.transform.position;
        return (again, fresh);
    }

    [Fact]
    public void A_frozen_chip_cleared_off_the_board_takes_its_ice_back_with_it_and_is_dealt_again_without_ice()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var pool = ObjectPooling.instance!;
        int iceWaiting = pool.PoolFigures(pool.iceBlock!).parked, chipsWaiting = pool.PoolFigures(pool.redDot!).parked;
        var chip = w.PutChip(1, 1, 3, "iceBlock", 3);
        // The reference is taken now because the chip no longer holds its ice once it has been
        // given back, as the end of the test checks.
        var ice = chip.iceBlock!;
        w.Host.RunFrame();
        // As the play screen clears its board: every chip given back.
        foreach (var c in w.Spawner.ListOfPointLists.list.SelectMany(p => p.list).ToList()) ObjectPooling.GiveBack(c);
        w.Host.RunFrame();
        Assert.False(chip.IsAlive());
        // Only the chip was passed to GiveBack, so its ice must have been returned along with it.
        // The parked counts below then have to be back at their starting values for both
        // templates.
        Assert.False(ice.IsAlive());
        Assert.Equal(iceWaiting, pool.PoolFigures(pool.iceBlock!).parked);
        Assert.Equal(chipsWaiting, pool.PoolFigures(pool.redDot!).parked);
        var again = pool.GetDotCopy("Red")!.GetComponent<DotController>()!;
        // The copy given back last comes out first, so this is the very chip that was frozen, and
        // the checks after it see whether its frozen state and its ice child are gone.
        Assert.Same(chip, again);
        Assert.False(again.dotFrozenMode);
        Assert.Null(again.iceBlock);
        Assert.Null(again.transform.Find("iceBlock"));
    }

    [Fact]
    public void A_hat_coin_goes_back_to_the_pool_when_it_arrives_and_flies_again_as_new_while_a_shop_coin_is_destroyed()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var arrivals = new List<int>();
        EventManager.eventCountNewCoinsEvnt += arrivals.Add;
        var pool = ObjectPooling.instance!;
        var ahead = pool.PoolFigures(pool.getCoin!);
        var at = new Vector3(0, -2, 0);

        var hat = pool.GetCoin(at)!;
        // A coin comes out of the pool inactive and starts its flight when it is switched on,
        // which leaves the caller time to set it up.
        hat.SetActive(true);
        Assert.True(w.Host.RunUntil(() => !hat.IsAlive(), 600), "the hat coin should arrive");
        Assert.Equal([1], arrivals);
        Assert.Equal(ahead.parked, pool.PoolFigures(pool.getCoin!).parked);

        var again = pool.GetCoin(at)!;
        Assert.Same(hat, again);
        var flight = again.GetComponent<CoinController>()!;
        // The flag was set during the first flight. It must be cleared before the coin is switched
        // on again, or the coin would skip its rest and glide at once.
        Assert.False(flight.apruveMove);
        Assert.Equal(at, again.transform.position);
        again.SetActive(true);
        Assert.True(w.Host.RunUntil(() => flight.apruveMove, 120), "the coin used again rests and glides as a new one");
        Assert.True(w.Host.RunUntil(() => !again.IsAlive(), 600), "the coin used again should arrive too");
        Assert.Equal([1, 1], arrivals);
        var figures = pool.PoolFigures(pool.getCoin!);
        // Two flights raise taken by 2 while made and parked stay as they were, so one and the
        // same coin served both.
        Assert.Equal((ahead.made, ahead.taken + 2, ahead.parked), figures);

        // A coin of the shop's kind, made on its own, is destroyed, not shelved.
        var shop = CoinController.BuildFlyingCoin(null).gameObject;
        // The shop coin uses the same controller and reports its arrival in the same way, adding a
        // third 1 to the list. It was not taken from the pool, though, so its end must leave the
        // pool's figures unchanged.
        Assert.True(w.Host.RunUntil(() => !shop.IsAlive(), 600), "the shop coin should arrive");
        Assert.Equal([1, 1, 1], arrivals);
        Assert.Null(shop.transform.parent);
        // A shelved object would still exist somewhere in a tree; this one has no parent and is
        // not a root of the active scene either.
        Assert.DoesNotContain(shop, SceneManager.GetActiveScene().GetRootGameObjects());
        Assert.Equal(figures, pool.PoolFigures(pool.getCoin!));
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
