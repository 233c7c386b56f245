using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// Marks a coin counter that flying coins may land on when the shop's own counter is not on
/// screen (the reward window's balance over a closed shop). The latest one switched on wins.
/// </summary>
public sealed class CoinTargetMark : Behaviour
{
    private static readonly List<CoinTargetMark> s_live = new();

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);

    /// <summary>The mark to fly to, if one is on screen in the loaded scene.</summary>
    public static GameObject? Active()
    {
        for (int i = s_live.Count - 1; i >= 0; i--)
        {
            var mark = s_live[i];
            if (mark.IsAlive() && mark.gameObject.activeInHierarchy && mark.gameObject.Scene == SceneManager.GetActiveScene()) return mark.gameObject;
        }
        return null;
    }
}
