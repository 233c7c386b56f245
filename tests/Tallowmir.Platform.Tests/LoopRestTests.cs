using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>
/// A loop left alone by the player plays out its cycle and holds its last pose, so the screen stops
/// changing; input sets it going again from where the cycle begins, without a jump.
/// </summary>
public class LoopRestTests
{
    const float Cycle = 1f;

    // A pulse from 1 up to 1.5 and back over the cycle, with a pop at its start as a thought
    // bubble has: its end pose (1) is not the one at 0 (0.5), so resting must show the end.
    static (HeadlessHost Host, Animator Anim) Pulse(float restAfter = LoopRest.DefaultAfter)
    {
        Animator? anim = null;
        var host = new HeadlessHost(new WorldOptions { LoopsRestAfter = restAfter });
        host.World.Scenes.Register("Test", _ =>
        {
            anim = new GameObject("Button").AddComponent<Animator>();
            anim.AddState(new AnimationClip("Pulse", Cycle, loop: true)
                .Track("", AnimProperty.Scale, false, new Keyframe(0, 0.5f), new Keyframe(0.1f, 1f), new Keyframe(0.5f, 1.5f), new Keyframe(Cycle, 1f)));
            anim.AddState(new AnimationClip("Pop", 0.4f).Track("", AnimProperty.Scale, false, new Keyframe(0, 2f), new Keyframe(0.4f, 1f)));
            anim.defaultState = "Pulse";
        });
        host.World.Boot("Test");
        return (host, anim!);
    }

    static float Scale(Animator a) => a.transform.localScale.X;

    [Theory]
    // Left alone past the wait: the cycle that was playing ends, and its end pose holds.
    [InlineData(LoopRest.DefaultAfter + 2 * Cycle, true)]
    // Not yet: the pulse still moves.
    [InlineData(LoopRest.DefaultAfter - 0.5f, false)]
    public void A_loop_left_alone_rests_at_the_end_of_its_cycle(float seconds, bool rests)
    {
        var (host, anim) = Pulse();
        host.RunSeconds(seconds);
        var at = Scale(anim);
        host.RunSeconds(0.25f);
        Assert.Equal(rests, anim.IsResting);
        if (rests)
        {
            Assert.Equal(1f, at, 3);
            Assert.Equal(at, Scale(anim));
        }
        else Assert.NotEqual(at, Scale(anim));
    }

    public static TheoryData<string> Wakers => new() { "pointer move", "click", "key" };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void Any_input_sets_a_resting_loop_going_from_its_cycle_start(string waker)
    {
        var (host, anim) = Pulse();
        host.RunSeconds(LoopRest.DefaultAfter + 2 * Cycle);
        Assert.True(anim.IsResting);
        switch (waker)
        {
            case "pointer move": host.World.Input.Post(InputEvent.PointerMove(0, new Vector2(10, 10))); break;
            case "click":
                host.Press(new Vector2(10, 10));
                host.Release(new Vector2(10, 10));
                break;
            default: host.World.Input.TapKey(KeyCode.Space); break;
        }
        host.RunFrame();
        Assert.False(anim.IsResting);
        // One frame into the next cycle: the pop at its start, as every cycle begins.
        Assert.Equal(0.5f + 0.5f * (1 / 60f) / 0.1f, Scale(anim), 2);
        host.RunSeconds(0.4f);
        Assert.True(Scale(anim) > 1.2f, $"the pulse did not go on after the input: {Scale(anim)}");
    }

    [Fact]
    public void A_loop_begun_while_the_player_is_away_plays_the_whole_wait_before_it_rests()
    {
        var (host, anim) = Pulse();
        host.RunSeconds(LoopRest.DefaultAfter + 2 * Cycle);
        anim.Play("Pulse");
        host.RunSeconds(LoopRest.DefaultAfter - 0.5f);
        Assert.False(anim.IsResting);
        host.RunSeconds(1.5f);
        Assert.True(anim.IsResting);
    }

    [Fact]
    public void A_move_the_game_notes_keeps_loops_going_as_input_does()
    {
        var (host, anim) = Pulse();
        for (int i = 0; i < 4; i++)
        {
            host.RunSeconds(LoopRest.DefaultAfter - 1);
            host.World.LoopRest.Note();
        }
        host.RunSeconds(0.5f);
        Assert.False(anim.IsResting);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_as_ever_and_a_world_that_never_rests_keeps_its_loops_going()
    {
        var (host, anim) = Pulse();
        host.RunSeconds(LoopRest.DefaultAfter + 2 * Cycle);
        anim.Play("Pop");
        host.RunSeconds(0.2f);
        Assert.Equal(1.5f, Scale(anim), 2);
        host.RunSeconds(0.3f);
        Assert.Equal(1f, Scale(anim), 3);

        var (never, loop) = Pulse(float.PositiveInfinity);
        never.RunSeconds(60);
        var at = Scale(loop);
        never.RunSeconds(0.25f);
        Assert.False(loop.IsResting);
        Assert.NotEqual(at, Scale(loop));
    }
}
