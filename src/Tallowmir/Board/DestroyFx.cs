using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>A one-shot flash: plays "dotDestroy" and removes itself.</summary>
public sealed class DestroyFx : Behaviour
{
    public const float LifeSeconds = 0.3f;

    public Animator? ps;

    protected override void Start()
    {
        ps = GetComponent<Animator>();
        ps?.Play("dotDestroy");
        ObjectPooling.GiveBack(gameObject, LifeSeconds);
    }
}
