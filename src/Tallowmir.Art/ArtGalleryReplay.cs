using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Keeps an animator in one state in the art gallery, starting it again when a held clip has moved on.</summary>
public sealed class ArtGalleryReplay : Behaviour
{
    public Animator? target;
    public string state = "";
    public float every = 2f;
    float next;

    protected override void Update()
    {
        if (target == null) return;
        if (Time.time >= next || target.currentStateName != state)
        {
            target.Play(state);
            next = Time.time + every;
        }
    }
}
