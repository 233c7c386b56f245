using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// Marks a coin counter that flying coins may land on when the shop's own counter is not on
/// screen (the reward window's balance over a closed shop). The latest one switched on wins.
/// </summary>
public sealed class CoinTargetMark : Behaviour
{
    // The marks switched on in the running world, latest last.
    private static List<CoinTargetMark> Live => World.Current.Registry.GetOrAdd(static () => new List<CoinTargetMark>());

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>The mark to fly to, if one is on screen in the loaded scene.</summary>
    public static GameObject? Active()
    {
        var live = Live;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var mark = live[i];
            if (mark.IsAlive() && mark.gameObject.activeInHierarchy && mark.gameObject.Scene == SceneManager.GetActiveScene()) return mark.gameObject;
        }
        return null;
    }
}
