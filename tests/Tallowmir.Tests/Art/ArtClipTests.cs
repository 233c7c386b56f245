/*
 * Checks the animation clips of the board's figures by playing them in a headless world. Objects
 * are built inside the scene callback given to ArtWorld.Start, captured in a local and then driven
 * through the returned host. One theory takes object and state pairs from States, lets Make build
 * the object and checks the clip's tracks; the other tests follow the monster's face and hat
 * anchor while a clip plays.
 */
using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Art;

public class ArtClipTests
{
    /// <summary>Every animation state the board's code plays, with the object that carries it.</summary>
    public static TheoryData<string, string> States => new()
    {
        { "monster", "mstr_stay" },
        { "monster", "mstr_Sleep" },
        { "monster", "mstr_ReadyEatWork" },
        { "monster", "mstr_Eat2" },
        { "monster", "mstr_Angry" },
        { "monster", "mstr_NewHat" },
        { "chip", "dotAnim" },
        { "chip", "dotDestroy" },
        { "ice", "Pressed" },
        { "bubble", "Pressed" },
        { "cell", "cellAnim" },
        { "spawnPlace", "spawn_place_ready" },
        { "spawnPlace", "spawn_place_noReady" },
        { "destroyFx", "dotDestroy" },
    };

    /// <summary>
    /// Each arm returns the Animator that plays the listed states, wherever the builder puts it; a
    /// kind added to States without an arm here ends in the ArgumentException.
    /// </summary>
    static Animator Make(string what) => what switch
    {
        "monster" => MonsterArt.Build(null, 1).GetComponent<Animator>()!,
        "chip" => ChipArt.Build(new GameObject("Red").transform, 1).animator,
        "ice" => Animator(g => IceArt.Build(g.transform)),
        "bubble" => BubbleArt.Build(new GameObject("bubbleBlock").transform).animator,
        "cell" => BoardArt.BuildCell(new GameObject("Cell1").transform),
        "spawnPlace" => BoardArt.BuildSpawnPlace(new GameObject("spawnPlace").transform),
        "destroyFx" => EffectArt.BuildDestroyFx(new GameObject("destroyFx").transform),
        _ => throw new ArgumentException(what),
    };

    static Animator Animator(Action<GameObject> build)
    {
        // IceArt.Build returns the counter text, not an animator, so the animator is fetched from
        // the object it was built on.
        var go = new GameObject("iceBlock");
        build(go);
        return go.GetComponent<Animator>()!;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void State_exists_and_every_track_finds_its_object(string what, string state)
    {
        Animator? anim = null;
        var host = ArtWorld.Start(_ => anim = Make(what));
        Assert.True(anim!.HasState(state), $"{what} has no state {state}");
        var clip = anim.states[state];
        Assert.True(clip.length is > 0.1f and <= 3.5f, $"{state} lasts {clip.length} s");
        // An empty path targets the animator's own object, so only named paths are looked up.
        foreach (var track in clip.tracks)
            Assert.True(track.path.Length == 0 || anim.transform.Find(track.path) != null, $"{state} animates a missing \"{track.path}\"");
        anim.Play(state);
        // Half the length keeps playback inside the clip while its tracks are applied; a 2 s clip
        // runs for 1 s.
        host.RunSeconds(clip.length * 0.5f);
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Theory]
    [InlineData("mstr_stay", "eyesOpen", "mouthSmile")]
    [InlineData("mstr_Sleep", "eyesClosed", "mouthSleep")]
    [InlineData("mstr_ReadyEatWork", "eyesEager", "mouthOpen")]
    [InlineData("mstr_Eat2", "eyesChew", "mouthChew2")]
    [InlineData("mstr_Angry", "eyesAngry", "mouthFrown")]
    [InlineData("mstr_NewHat", "eyesHappy", "mouthGrin")]
    public void A_mood_shows_exactly_one_pair_of_eyes_and_one_mouth(string state, string eyes, string mouth)
    {
        GameObject? figure = null;
        var host = ArtWorld.Start(_ => figure = MonsterArt.Build(null, 2));
        host.RunFrame();
        // Coming from another mood first proves the clip switches the old face off.
        figure!.GetComponent<Animator>()!.Play(state == "mstr_Angry" ? "mstr_NewHat" : "mstr_Angry");
        host.RunFrames(3);
        figure.GetComponent<Animator>()!.Play(state);
        host.RunFrames(2);

        var face = figure.transform.Find("rig/face")!;
        var shown = Enumerable.Range(0, face.childCount).Select(face.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name).ToList();
        Assert.Equal(new[] { eyes }, shown.Where(n => n.StartsWith("eyes", StringComparison.Ordinal)));
        Assert.Equal(new[] { mouth }, shown.Where(n => n.StartsWith("mouth", StringComparison.Ordinal)));
        // zzz hangs on the figure, not on the face, so the scan above misses it; it must be on for
        // sleep and off for the other moods.
        Assert.Equal(state == "mstr_Sleep", figure.transform.Find("zzz")!.gameObject.activeSelf);

        // Held moods give way to idle; looping ones keep going.
        var clip = figure.GetComponent<Animator>()!.states[state];
        host.RunSeconds(clip.length + 0.1f);
        // The conditional covers the whole || test: a looping clip, or idle itself, keeps its own
        // name, and a clip that ends must hand over to mstr_stay. The extra 0.1 s above carries
        // playback past the end.
        Assert.Equal(clip.loop || state == "mstr_stay" ? state : "mstr_stay", figure.GetComponent<Animator>()!.currentStateName);
    }

    [Fact]
    public void The_hat_anchor_rides_up_with_a_jump()
    {
        GameObject? figure = null;
        var host = ArtWorld.Start(_ => figure = MonsterArt.Build(null, 0));
        host.RunFrame();
        var anchor = figure!.transform.Find("hatAnim")!;
        // The rest height is read before the jump starts, since the clip moves this same anchor.
        var rest = anchor.localPosition.Y;
        figure.GetComponent<Animator>()!.Play("mstr_NewHat");
        // The sample must fall while the anchor is up, so retiming the clip can fail the 0.2
        // margin even though the jump is still there.
        host.RunSeconds(0.45f);
        Assert.True(anchor.localPosition.Y > rest + 0.2f, $"anchor at {anchor.localPosition.Y}, rest {rest}");
    }
}
