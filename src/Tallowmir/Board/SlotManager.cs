using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// A place in the row of monsters. It catches the monster that slides into it and seats it;
/// a slot at an end of the row passes it on to the other end, so the row is a ring.
/// </summary>
public sealed class SlotManager : Behaviour
{
    /// <summary>This slot is an end of the ring.</summary>
    public bool flagDestroy;

    /// <summary>Where a monster that reaches this end is put.</summary>
    public GameObject? instanciateSlot;

    public Transform? myTransform;

    protected override void Awake()
    {
        myTransform = transform;
        // A slot seats one monster at a time, with the one leaving: room for both from the start.
        transform.ReserveChildren(2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var gm = GameManager.instance;
        // A paused round seats its arrivals too: the contact is told once, and a monster that comes
        // into view here while a window keeps the round paused (it took its last step with the board
        // hidden) would stay counted as sliding for good. The slide's end waits for play instead.
        if (!gm.IsAlive()) return;
        var monster = other.gameObject;
        if (monster.tag != "Tile" || monster.transform.parent == transform) return;
        // Only a monster that has slid one whole cell is seated here.
        float offset = MathF.Abs(monster.transform.localPosition.X);
        if (offset < gm.distanceForCollision - 0.05f || offset > gm.distanceForCollision + 0.05f) return;

        var body = monster.GetComponent<Rigidbody2D>();
        if (body != null) body.simulated = true;
        Seat(monster, transform);
        var move = monster.GetComponent<MoveItem>();
        if (move != null) move.flagThisMoveNow = false;
        gm.countMoveNow -= 1;

        if (flagDestroy && instanciateSlot.IsAlive())
        {
            monster.SetActive(false);
            Seat(monster, instanciateSlot.transform);
            monster.SetActive(true);
        }
    }

    private static void Seat(GameObject monster, Transform slot)
    {
        monster.transform.SetParent(slot, false);
        monster.transform.localPosition = Vector3.Zero;
    }
}
