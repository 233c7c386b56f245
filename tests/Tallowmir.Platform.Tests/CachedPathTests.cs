/*
 * Checks that values kept from an earlier read or frame do not go stale, and that contacts are
 * announced in a fixed order. Each test builds its objects in the callback of TestWorld.Start; the
 * tests about staleness then let a value be worked out once, alter the scene, and read again or
 * run more frames. They cover world positions, the targets an Animator's tracks find by path, the
 * shapeVersion of transforms, and trigger contacts. The read or frame before the change is
 * essential: without it there would be nothing old to hold on to, and a stale value could not
 * show.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>What the frame keeps between frames (world matrices, animation targets, contact lists) follows every change.</summary>
public class CachedPathTests
{
    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent scaled")]
    [InlineData("parent turned")]
    [InlineData("grandparent moved")]
    [InlineData("moved to another parent")]
    [InlineData("moved to the root")]
    public void A_world_position_read_before_a_change_above_it_is_read_fresh_after(string change)
    {
        GameObject? top = null, mid = null, leaf = null, other = null;
        TestWorld.Start(_ =>
        {
            top = new GameObject("Top");
            mid = new GameObject("Mid", top.transform);
            leaf = new GameObject("Leaf", mid.transform);
            other = new GameObject("Other");
            other.transform.position = new Vector3(10, 0, 0);
            // Top stays at the origin, so Leaf starts at (1, 0) + (0, 1) = (1, 1). Its offset lies
            // across Mid's, so moving, scaling and turning Mid each lead to a different point.
            mid.transform.localPosition = new Vector3(1, 0, 0);
            leaf.transform.localPosition = new Vector3(0, 1, 0);
        });
        Assert.Equal(new Vector3(1, 1, 0), leaf!.transform.position); // cached now
        switch (change)
        {
            case "parent moved": mid!.transform.localPosition = new Vector3(2, 0, 0); break;
            case "parent scaled": mid!.transform.localScale = new Vector3(3, 3, 1); break;
            case "parent turned": mid!.transform.localRotation = 90; break;
            case "grandparent moved": top!.transform.position = new Vector3(0, 5, 0); break;
            // Passing false keeps the local position (0, 1) and lets the world position change:
            // under Other at (10, 0) Leaf lands on (10, 1), and with no parent on (0, 1).
            case "moved to another parent": leaf.transform.SetParent(other!.transform, false); break;
            case "moved to the root": leaf.transform.SetParent(null, false); break;
        }
        // Worked out by hand from the local values. Scaling Mid by 3 stretches Leaf's offset to
        // (0, 3), giving (1, 3); turning it by 90 degrees swings the offset to (-1, 0), which
        // cancels Mid's (1, 0); raising Top by 5 gives (1, 6).
        var expected = change switch
        {
            "parent moved" => new Vector2(2, 1),
            "parent scaled" => new Vector2(1, 3),
            "parent turned" => new Vector2(0, 0),
            "grandparent moved" => new Vector2(1, 6),
            "moved to another parent" => new Vector2(10, 1),
            _ => new Vector2(0, 1),
        };
        var p = leaf.transform.position;
        // Compared to four decimals, because a quarter turn in floating point can leave a tiny
        // remainder where the exact answer is zero.
        Assert.Equal(expected.X, p.X, 4);
        Assert.Equal(expected.Y, p.Y, 4);
    }

    [Fact]
    public void An_object_under_a_rectangle_follows_the_rectangle_laid_out_again()
    {
        GameObject? panel = null, icon = null;
        TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            panel = GameObject.CreateUI("Panel", canvas.transform);
            icon = new GameObject("Icon", panel.transform);
        });
        // This read comes before the panel moves, so that the icon has a position worked out from
        // the old layout.
        var before = icon!.transform.position;
        // A rectangle's field moves it without a setter: nothing below it may keep an old matrix.
        panel!.GetComponent<RectTransform>()!.anchoredPosition += new Vector2(50, 0);
        // Only a difference is asked for, not exactly 50, so the test does not depend on how the
        // canvas scales its units to the world.
        Assert.NotEqual(before.X, icon.transform.position.X);
    }

    [Theory]
    [InlineData("child added after the first frame")]
    [InlineData("child renamed to the path")]
    [InlineData("child destroyed and replaced")]
    public void An_animation_track_finds_its_target_again_when_the_tree_changes(string change)
    {
        GameObject? root = null, first = null;
        var host = TestWorld.Start(_ =>
        {
            root = new GameObject("Root");
            // In the "added" case the track runs its first frames with no child at all, and in the
            // "renamed" case with a child whose name does not match; both times the failed search
            // must not be remembered for good.
            if (change != "child added after the first frame")
                first = new GameObject(change == "child renamed to the path" ? "Elsewhere" : "Hand", root.transform);
            var anim = root.AddComponent<Animator>();
            // Both keyframes hold 4, so X is 4 at whatever point of the loop a frame falls, and a
            // hand still at 0 shows that the track did not reach it.
            anim.AddState(new AnimationClip("Wave", 1f, loop: true)
                .Track("Hand", AnimProperty.PositionX, false, new Keyframe(0, 4), new Keyframe(1, 4)));
            anim.defaultState = "Wave";
        });
        host.RunFrames(2);
        GameObject hand;
        switch (change)
        {
            case "child added after the first frame":
                hand = new GameObject("Hand", root!.transform);
                break;
            case "child renamed to the path":
                hand = first!;
                hand.name = "Hand";
                break;
            default:
                // Shows that the track really was driving the old child, so the new one has to
                // replace a target already found.
                Assert.Equal(4f, first!.transform.localPosition.X);
                EngineObject.DestroyImmediate(first);
                hand = new GameObject("Hand", root!.transform);
                break;
        }
        host.RunFrames(2);
        Assert.Equal(4f, hand.transform.localPosition.X);
    }

    [Theory]
    [InlineData("hand renamed away and another named so")]
    [InlineData("hand moved out from under the arm")]
    [InlineData("a new hand put before the old one")]
    [InlineData("hand replaced while another state played")]
    [InlineData("arm replaced with its hand")]
    [InlineData("a change outside the animated tree")]
    public void A_track_two_levels_down_follows_changes_under_its_animator_and_only_those_matter(string change)
    {
        GameObject? root = null, arm = null, hand = null, spare = null, outside = null;
        Animator? anim = null;
        var host = TestWorld.Start(_ =>
        {
            root = new GameObject("Root");
            arm = new GameObject("Arm", root.transform);
            hand = new GameObject("Hand", arm.transform);
            spare = new GameObject("Spare", arm.transform);
            outside = new GameObject("Outside");
            // A second Hand outside Root, which the last case moves about; the path is looked up
            // from the animator's own object.
            new GameObject("Hand", outside.transform);
            anim = root.AddComponent<Animator>();
            anim.AddState(new AnimationClip("Wave", 1f, loop: true)
                .Track("Arm/Hand", AnimProperty.PositionX, false, new Keyframe(0, 4), new Keyframe(1, 4)));
            // Still drives Arm and not Hand, so while it plays no track touches the hand and
            // Wave's target can go out of date unnoticed.
            anim.AddState(new AnimationClip("Still", 1f, loop: true)
                .Track("Arm", AnimProperty.PositionY, false, new Keyframe(0, 0), new Keyframe(1, 0)));
            anim.defaultState = "Wave";
        });
        host.RunFrames(2);
        Assert.Equal(4f, hand!.transform.localPosition.X);
        // The object named by expected must be driven to 4 and the one named by left must be let
        // alone; a null skips that check. Cases that assign neither expect the first hand to stay
        // the target.
        GameObject? expected = hand, left = null;
        switch (change)
        {
            case "hand renamed away and another named so":
                hand.name = "Glove";
                spare!.name = "Hand";
                (expected, left) = (spare, hand);
                break;
            case "hand moved out from under the arm":
                // The hand now sits at "Hand" instead of "Arm/Hand", so no object matches the path
                // and the track has nothing to drive.
                hand.transform.SetParent(root!.transform, false);
                (expected, left) = (null, hand);
                break;
            case "a new hand put before the old one":
                var first = new GameObject("Hand", arm!.transform);
                host.RunFrame(); // found after the old one: the old one is still the target
                // With two children of the same name the earlier sibling is the target, so a mere
                // change of order must move the track from the old hand to the new one.
                first.transform.SetAsFirstSibling();
                (expected, left) = (first, hand);
                break;
            case "hand replaced while another state played":
                anim!.Play("Still");
                // This frame makes Still the playing state before the hand is replaced; Wave must
                // then search again when it is resumed, not take up the destroyed hand.
                host.RunFrame();
                EngineObject.DestroyImmediate(hand);
                expected = new GameObject("Hand", arm!.transform);
                host.RunFrame();
                anim.Play("Wave");
                break;
            case "arm replaced with its hand":
                arm!.name = "OldArm";
                var newArm = new GameObject("Arm", root!.transform);
                hand.transform.SetParent(newArm.transform, false);
                // Gives OldArm a child called Hand as well. A track that held on to the old arm
                // and searched only below it would drive this one, so it becomes left.
                spare!.name = "Hand";
                left = spare;
                break;
            case "a change outside the animated tree":
                outside!.transform.GetChild(0).SetParent(null, false);
                new GameObject("Arm", outside.transform);
                break;
        }
        // Set after the change and away from 4, so a track that still writes to the former target
        // is caught when it overwrites the -1.
        if (left != null) left.transform.localPosition = new Vector3(-1, 0, 0);
        host.RunFrames(2);
        if (expected != null) Assert.Equal(4f, expected.transform.localPosition.X);
        if (left != null) Assert.Equal(-1f, left.transform.localPosition.X);
    }

    [Theory]
    [InlineData("child added", "Mid Top")]
    [InlineData("child renamed", "Mid Top")]
    [InlineData("child destroyed", "Mid Top")]
    [InlineData("children reordered", "Mid Top")]
    [InlineData("leaf moved to the other tree", "Mid Top Other")]
    [InlineData("leaf's own child added", "Leaf Mid Top")]
    [InlineData("a new root", "")]
    public void A_change_of_shape_reaches_the_parent_and_everything_above_it_only(string change, string changed)
    {
        GameObject? top = null, mid = null, leaf = null, other = null;
        TestWorld.Start(_ =>
        {
            top = new GameObject("Top");
            mid = new GameObject("Mid", top.transform);
            leaf = new GameObject("Leaf", mid.transform);
            // Leaf needs a sibling after it, or moving it to the last place would change nothing
            // in the "reordered" case.
            new GameObject("Sibling", mid.transform);
            other = new GameObject("Other");
        });
        var all = new[] { top!, mid!, leaf!, other! };
        // Taken after the scene is built, since building it changes the shape too; only what
        // differs from these numbers counts as reached.
        var before = all.Select(g => g.transform.shapeVersion).ToArray();
        switch (change)
        {
            case "child added": new GameObject("New", mid!.transform); break;
            case "child renamed": leaf!.name = "Renamed"; break;
            case "child destroyed": EngineObject.DestroyImmediate(leaf); break;
            case "children reordered": leaf!.transform.SetAsLastSibling(); break;
            // Both trees change shape: Mid and Top lose a descendant and Other gains one, while
            // Leaf's own subtree stays as it was.
            case "leaf moved to the other tree": leaf!.transform.SetParent(other!.transform, false); break;
            case "leaf's own child added": new GameObject("Under", leaf!.transform); break;
            case "a new root": new GameObject("Root"); break;
        }
        var bumped = all.Where((g, i) => g.transform.shapeVersion != before[i]).Select(g => g.name);
        // Sorted from the leaf upwards to match the order in the test data, whatever the order of
        // the array. When no version changed the join gives "", as the "new root" case expects.
        Assert.Equal(changed, string.Join(" ", bumped.OrderBy(n => Array.IndexOf(["Leaf", "Mid", "Top", "Other"], n))));
    }

    [Fact]
    public void Contacts_found_from_either_body_are_announced_in_the_order_the_colliders_came()
    {
        var heard = Counter.Global;
        // The list is reached through the type and so outlives a single test; entries left by an
        // earlier one would spoil the comparison.
        heard.Clear();
        TestWorld.Start(_ =>
        {
            // Four triggers in a row, the body in the middle: the plain ones before and after it.
            foreach (var (name, body) in new[] { ("A", false), ("B", true), ("C", false), ("D", true) })
            {
                // No position is set, so all four colliders overlap and a pair can only be missing
                // for want of a body.
                var go = new GameObject(name);
                go.AddComponent<Counter>();
                go.AddComponent<CircleCollider2D>().isTrigger = true;
                if (body) go.AddComponent<Rigidbody2D>();
            }
        }).RunFrames(2);
        // Keeps the enter messages alone. Four colliders make six pairs; without A-C five remain,
        // each heard from both sides, which gives ten entries.
        var enters = heard.Where(h => h.Contains("Enter:")).ToList();
        // Pairs in the colliders' order (A-B, A-D, B-C, B-D, C-D), A-C having no body; each pair tells its first side first.
        Assert.Equal(
            ["A.Enter:B", "B.Enter:A", "A.Enter:D", "D.Enter:A", "B.Enter:C", "C.Enter:B", "B.Enter:D", "D.Enter:B", "C.Enter:D", "D.Enter:C"],
            enters);
    }

    [Fact]
    public void A_collider_switched_off_and_on_in_one_frame_is_paired_once()
    {
        GameObject? a = null;
        var host = TestWorld.Start(_ =>
        {
            a = new GameObject("A");
            a.AddComponent<Counter>();
            a.AddComponent<CircleCollider2D>().isTrigger = true;
            var b = new GameObject("B");
            b.AddComponent<CircleCollider2D>().isTrigger = true;
            b.AddComponent<Rigidbody2D>();
        });
        host.RunFrames(2);
        var c = a!.GetComponent<CircleCollider2D>()!;
        // Switched twice and left on, so a collider entered in some list at each switch would be
        // there more than once by the next frame.
        c.enabled = false;
        c.enabled = true;
        c.enabled = false;
        c.enabled = true;
        host.RunFrames(2);
        // The one enter dates from the frames before the switching. A second would mean the pair
        // was found anew or twice, and an exit that the short time off was noticed.
        Assert.Equal(1, a.GetComponent<Counter>()!.Count("Enter:B"));
        Assert.Equal(0, a.GetComponent<Counter>()!.Count("Exit:B"));
    }
}
