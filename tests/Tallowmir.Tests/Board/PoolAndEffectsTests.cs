using System.Numerics;
using Tallowmir.Platform;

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
        Assert.Same(b, pool.obj);
        Assert.Equal("/ObjectPooling", a.transform.parent!.GetPath());
        Assert.Same(a.transform.parent, b.transform.parent);
        Assert.Equal(tag, a.tag);
        Assert.Equal("dotImg", a.transform.GetChild(0).gameObject.name);
        Assert.True(a.activeInHierarchy);
    }

    [Fact]
    public void Other_names_give_no_chip_and_ice_and_bubbles_come_without_a_parent()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var pool = ObjectPooling.instance!;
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
        var template = ObjectPooling.instance!.partSystem!.GetComponent<ParticleSystem>()!.startColor;
        var plain = w.Spawner.ShowDestroyEffect(chip, false, "")!;
        var white = w.Spawner.ShowDestroyEffect(chip, false, "white")!;
        Assert.Equal(template, plain.GetComponent<ParticleSystem>()!.startColor);
        Assert.Equal(new Color(1, 1, 1, 1), white.GetComponent<ParticleSystem>()!.startColor);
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
        var flash = EngineObject.Instantiate(ObjectPooling.instance!.destroyFx!, new Vector3(0, 1, 0));
        w.Host.RunFrame();
        Assert.True(flash.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("dotDestroy"));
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
        w.Host.RunFrame();
        float start = go.transform.rotation;
        w.Host.RunSeconds(seconds);
        Assert.Equal(degrees, go.transform.rotation - start, 1);
        Assert.Equal(go.transform.rotation, rot.angle, 3);
    }
}
