namespace Tallowmir.Art;

/// <summary>One key of a monster's body motion: a hop, a squash and a lean about its feet.</summary>
internal readonly record struct MonsterPose(float time, float lift, float scaleX, float scaleY, float lean)
{
    public static MonsterPose At(float time, float scaleX = 1, float scaleY = 1, float lift = 0, float lean = 0) => new(time, lift, scaleX, scaleY, lean);
}
