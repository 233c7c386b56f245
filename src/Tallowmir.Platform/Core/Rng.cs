namespace Tallowmir.Platform;

/// <summary>The current world's seeded random numbers.</summary>
public static class Rng
{
    /// <summary>An integer from min (included) to max (excluded).</summary>
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);

    public static float value => World.Current.Random.value;

    public static void InitState(int seed) => World.Current.Random.InitState(seed);
}
