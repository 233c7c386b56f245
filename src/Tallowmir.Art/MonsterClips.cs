/*
 * Builds the six mood clips of a monster. Each builder creates a clip, lets Mood set which face
 * parts show, adds tracks of its own and finishes with Body, which turns a list of poses into
 * tracks for the rig and the hat anchor. Tracks find their objects by path from the figure's root,
 * so the paths here must agree with the object names that MonsterArt.Build gives. Stay, Sleep and
 * ReadyEat loop; the other three play once and lead back to Stay.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The moods of a monster as clips: every clip switches the eyes and mouth of its mood on and
/// the others off, and moves the body (squash, stretch, hops) with the hat anchor following the
/// top of the head.
/// </summary>
internal static class MonsterClips
{
    [AnimationState] public const string Stay = "mstr_stay";
    [AnimationState] public const string Sleep = "mstr_Sleep";
    [AnimationState] public const string ReadyEat = "mstr_ReadyEatWork";
    [AnimationState] public const string Eat = "mstr_Eat2";
    [AnimationState] public const string Angry = "mstr_Angry";
    [AnimationState] public const string NewHat = "mstr_NewHat";

    /// <summary>
    /// MonsterArt.StateNames hands out this list, while the clips themselves come from All; a new
    /// mood has to be added to both.
    /// </summary>
    public static readonly string[] Names = { Stay, Sleep, ReadyEat, Eat, Angry, NewHat };

    const string Rig = "rig";
    /// <summary>
    /// Ends in a slash because part names are appended to it directly.
    /// </summary>
    const string Face = "rig/face/";
    const string Blush = "rig/face/blush";
    const string Anger = "rig/anger";
    const string Twinkles = "rig/twinkles";
    const string Zzz = "zzz";

    /// <summary>
    /// The builders run while the sequence is being read, and a second reading would build new
    /// clips. MonsterArt reads it once into a lazy array that serves every figure.
    /// </summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return BuildStay();
        yield return BuildSleep();
        yield return BuildReadyEat();
        yield return BuildEat();
        yield return BuildAngry();
        yield return BuildNewHat();
    }

    /// <summary>
    /// Switches the mood's eyes and mouth on and every other face part off; parts named in
    /// <paramref name="keyedElsewhere"/> get their own keys (blinks, chewing) and are left alone.
    /// </summary>
    static AnimationClip Mood(AnimationClip clip, string eyes, string mouth, bool blush, bool anger = false, bool twinkles = false, bool zzz = false, params string[] keyedElsewhere)
    {
        // Each part gets a key even when it is off, so a mood does not depend on the face the
        // previous one left. An empty name matches no part, which is how a caller says that its
        // eyes or mouth are all keyed elsewhere.
        foreach (var part in MonsterPainter.EyeNames.Concat(MonsterPainter.MouthNames))
            if (Array.IndexOf(keyedElsewhere, part) < 0) clip.Hold(Face + part, part == eyes || part == mouth);
        clip.Hold(Blush, blush).Hold(Anger, anger).Hold(Twinkles, twinkles).Hold(Zzz, zzz);
        return clip;
    }

    static AnimationClip BuildStay()
    {
        var c = new AnimationClip(Stay, 2.6f, loop: true);
        // Both blink parts are excluded here so that Hold does not key the same objects as
        // ShowBetween below.
        Mood(c, "", "mouthSmile", blush: true, keyedElsewhere: ["eyesOpen", "eyesClosed"]);
        // A slow breath and a blink near the end of each breath.
        c.ShowBetween(Face + "eyesOpen", 0, 1.95f, 2.1f, 2.6f);
        // Fills exactly the gap left in the open eyes' ranges, 1.95 to 2.1; move one set of times
        // and the other must follow, or the eyes overlap or vanish.
        c.ShowBetween(Face + "eyesClosed", 1.95f, 2.1f);
        // The first and last poses are equal, and the last falls on the clip's length, so the loop
        // has no visible seam.
        return Body(c,
            MonsterPose.At(0),
            MonsterPose.At(1.3f, 0.985f, 1.035f),
            MonsterPose.At(2.6f));
    }

    static AnimationClip BuildSleep()
    {
        var c = new AnimationClip(Sleep, 3.2f, loop: true);
        Mood(c, "eyesClosed", "mouthSleep", blush: false, zzz: true);
        // The numbers are pairs of time and value: scale 0.8 at 0 s, 1.25 at 1.6 s and 0.8 again
        // at 3.2 s.
        c.Keys(Face + "mouthSleep", AnimProperty.Scale, 0, 0.8f, 1.6f, 1.25f, 3.2f, 0.8f);
        for (int i = 0; i < 3; i++)
        {
            var path = $"{Zzz}/z{i + 1}";
            // Phases 0, 1/3 and 2/3 space the letters evenly along one shared path.
            var phase = i / 3f;
            c.Cycle(path, AnimProperty.PositionX, phase, u => 0.3f + 0.22f * u + 0.05f * MathF.Sin(u * 9f));
            c.Cycle(path, AnimProperty.PositionY, phase, u => 0.15f + 0.75f * u);
            c.Cycle(path, AnimProperty.Scale, phase, u => 0.55f + 0.75f * u);
            // Fades in until u = 0.2, stays full until 0.6 and is gone at 1. Being clear at both
            // ends hides the jump from the top of the path back to its start.
            c.Cycle(path, AnimProperty.Alpha, phase, u => Math.Clamp(MathF.Min(u * 5f, (1 - u) * 2.5f), 0f, 1f));
        }
        return Body(c,
            MonsterPose.At(0, 1.03f, 0.95f, 0, -3),
            MonsterPose.At(1.6f, 0.98f, 1.03f, 0, -2),
            MonsterPose.At(3.2f, 1.03f, 0.95f, 0, -3));
    }

    static AnimationClip BuildReadyEat()
    {
        var c = new AnimationClip(ReadyEat, 0.5f, loop: true);
        Mood(c, "eyesEager", "mouthOpen", blush: false);
        c.Keys(Face + "mouthOpen", AnimProperty.Scale, 0, 0.95f, 0.25f, 1.12f, 0.5f, 0.95f);
        return Body(c,
            MonsterPose.At(0, 1.02f, 0.98f),
            MonsterPose.At(0.25f, 0.94f, 1.09f, 0.06f),
            MonsterPose.At(0.5f, 1.02f, 0.98f));
    }

    static AnimationClip BuildEat()
    {
        var c = new AnimationClip(Eat, 0.9f, loop: false).Then(Stay);
        Mood(c, "eyesChew", "", blush: true, keyedElsewhere: ["mouthChew", "mouthChew2"]);
        // The two mouths take turns every 0.12 s with no gap or overlap, and chew keeps the rest
        // from 0.6 s on. The body is squashed at 0.12, 0.36 and 0.6, just as the open mouth gives
        // way to the closed one.
        c.ShowBetween(Face + "mouthChew2", 0, 0.12f, 0.24f, 0.36f, 0.48f, 0.6f);
        c.ShowBetween(Face + "mouthChew", 0.12f, 0.24f, 0.36f, 0.48f, 0.6f, 0.9f);
        return Body(c,
            MonsterPose.At(0),
            MonsterPose.At(0.12f, 1.09f, 0.89f),
            MonsterPose.At(0.24f, 0.96f, 1.05f),
            MonsterPose.At(0.36f, 1.08f, 0.9f),
            MonsterPose.At(0.48f, 0.97f, 1.05f),
            MonsterPose.At(0.6f, 1.06f, 0.93f),
            MonsterPose.At(0.75f, 0.99f, 1.02f),
            MonsterPose.At(0.9f));
    }

    static AnimationClip BuildAngry()
    {
        var c = new AnimationClip(Angry, 1.3f, loop: false).Then(Stay);
        Mood(c, "eyesAngry", "mouthFrown", blush: false, anger: true);
        c.Keys(Anger, AnimProperty.Scale, 0, 0.4f, 0.12f, 1.25f, 0.3f, 0.9f, 0.5f, 1.15f, 0.7f, 0.95f, 0.9f, 1.1f, 1.3f, 1f);
        // A shake that dies away: ten poses 0.07 s apart lean left and right in turn, from about
        // -4.6 degrees at the first to 0.8 at the last, before the body settles upright.
        var poses = new List<MonsterPose> { MonsterPose.At(0) };
        for (int i = 1; i <= 10; i++)
            poses.Add(MonsterPose.At(i * 0.07f, 1.05f, 0.94f, 0, (i % 2 == 0 ? 5 : -5) * (1 - i / 12f)));
        poses.Add(MonsterPose.At(1.0f, 1.04f, 0.95f));
        poses.Add(MonsterPose.At(1.3f));
        return Body(c, poses.ToArray());
    }

    static AnimationClip BuildNewHat()
    {
        var c = new AnimationClip(NewHat, 1.5f, loop: false).Then(Stay);
        Mood(c, "eyesHappy", "mouthGrin", blush: true, twinkles: true);
        for (int i = 0; i < 3; i++)
        {
            var path = $"{Twinkles}/t{i + 1}";
            // Each twinkle starts 0.12 s after the one before. The last one's keys reach 1.0 +
            // 0.24 = 1.24 s; a longer delay must keep them below the closing key at 1.5.
            var d = i * 0.12f;
            c.Keys(path, AnimProperty.Scale, 0, 0, 0.2f + d, 0, 0.4f + d, 1.3f, 0.7f + d, 0.8f, 1.0f + d, 1.1f, 1.5f, 0);
            c.Keys(path, AnimProperty.Rotation, 0, 0, 1.5f, 180 * (i % 2 == 0 ? 1 : -1));
        }
        // A crouch, a hop that peaks at 0.5 s, a landing with a second squash at 0.76, then a
        // small wiggle.
        return Body(c,
            MonsterPose.At(0),
            MonsterPose.At(0.14f, 1.13f, 0.84f),
            MonsterPose.At(0.34f, 0.9f, 1.12f, 0.26f, 5),
            MonsterPose.At(0.5f, 0.97f, 1.04f, 0.32f, -4),
            MonsterPose.At(0.68f, 1.0f, 1.0f, 0.0f, 0),
            MonsterPose.At(0.76f, 1.14f, 0.85f),
            MonsterPose.At(0.92f, 0.97f, 1.05f),
            MonsterPose.At(1.05f, 1.0f, 1.0f, 0, 4),
            MonsterPose.At(1.2f, 1.0f, 1.0f, 0, -4),
            MonsterPose.At(1.35f, 1.0f, 1.0f, 0, 2),
            MonsterPose.At(1.5f));
    }

    /// <summary>Tracks of the body rig and of the hat anchor, which rides on top of the head.</summary>
    static AnimationClip Body(AnimationClip clip, params MonsterPose[] poses)
    {
        // Every array holds time and value in turn: index i * 2 is the time and i * 2 + 1 the
        // value.
        int n = poses.Length;
        var ry = new float[n * 2];
        var sx = new float[n * 2];
        var sy = new float[n * 2];
        var rot = new float[n * 2];
        var hx = new float[n * 2];
        var hy = new float[n * 2];
        var pivot = MonsterArt.RigPivot;
        var head = MonsterArt.HeadTop - pivot;
        var hatOffset = MonsterArt.HatAnchor - MonsterArt.HeadTop;
        for (int i = 0; i < n; i++)
        {
            var p = poses[i];
            var t = p.time;
            ry[i * 2] = sx[i * 2] = sy[i * 2] = rot[i * 2] = hx[i * 2] = hy[i * 2] = t;
            ry[i * 2 + 1] = pivot.Y + p.lift;
            sx[i * 2 + 1] = p.scaleX;
            sy[i * 2 + 1] = p.scaleY;
            rot[i * 2 + 1] = p.lean;
            // The rotation tracks stay in degrees; only the matrix needs radians.
            var a = p.lean * (MathF.PI / 180f);
            var rotM = Matrix3x2.CreateRotation(a);
            // The anchor is a child of the root and not of the rig, so the rig's scale, turn and
            // lift are repeated here by hand. In Stay at 1.3 s the head top is -0.72 + 1.02 *
            // 1.035, about 0.336, against 0.3 at rest.
            var top = new Vector2(pivot.X, pivot.Y + p.lift) + Vector2.Transform(new Vector2(head.X * p.scaleX, head.Y * p.scaleY), rotM);
            // The offset is turned but not scaled, so a squash moves the hat with the head without
            // changing its distance from it.
            var anchor = top + Vector2.Transform(hatOffset, rotM);
            hx[i * 2 + 1] = anchor.X;
            hy[i * 2 + 1] = anchor.Y;
        }
        clip.Keys(Rig, AnimProperty.PositionY, ry)
            .Keys(Rig, AnimProperty.ScaleX, sx)
            .Keys(Rig, AnimProperty.ScaleY, sy)
            .Keys(Rig, AnimProperty.Rotation, rot)
            .Keys(MonsterArt.HatAnchorName, AnimProperty.PositionX, hx)
            .Keys(MonsterArt.HatAnchorName, AnimProperty.PositionY, hy)
            .Keys(MonsterArt.HatAnchorName, AnimProperty.Rotation, rot);
        return clip;
    }
}
