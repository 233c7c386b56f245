using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>A one-shot flash: plays once and goes back to the pool.</summary>
public sealed class DestroyFx : Behaviour
{
    public const float LifeSeconds = 0.3f;

    [PlaysStates(EffectArt.DestroyState)]
    public Animator? ps;

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        ps = map.Of(((DestroyFx)pattern).ps);
        return true;
    }

    protected override void Start()
    {
        // Its builder hands the animator over; a flash made some other way finds its own.
        if (ps == null) ps = GetComponent<Animator>();
        ps?.Play(EffectArt.DestroyState);
        ObjectPooling.GiveBack(gameObject, LifeSeconds);
    }
}
