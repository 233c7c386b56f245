namespace Tallowmir.Platform;

public readonly struct AnimatorStateInfo
{
    public readonly string name;
    /// <summary>Time in the state in whole plays of its clip (1 is the end of the first play).</summary>
    public readonly float normalizedTime;
    public readonly float length;

    public AnimatorStateInfo(string name, float normalizedTime, float length)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
    }

    public bool IsName(string n) => name == n;
}
