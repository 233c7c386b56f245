using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// An optional drag mode: a monster can be picked up with the pointer, follows it sideways and
/// goes back to its place when let go. It changes no rule of the board.
/// </summary>
public sealed class InputManager : Behaviour
{
    /// <summary>How far above its row a picked-up monster is held.</summary>
    public const float LiftHeight = 0.2f;

    public bool draggingItem;
    public GameObject? draggedObject;
    public Vector2 touchOffset;
    public Vector2 startPosition;

    /// <summary>The layers a drag may pick from, one bit per layer.</summary>
    public int dragObj = ~0;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.isGameOver || gm.isGamePause) return;
        var pointer = PointerInWorld();
        bool held = Input.GetMouseButton(0);
        if (held && !draggingItem)
        {
            var hit = FirstHit(pointer);
            if (hit == null || hit.tag != "Tile") return;
            draggingItem = true;
            draggedObject = hit;
            var p = hit.transform.position;
            startPosition = new Vector2(p.X, p.Y);
            touchOffset = startPosition - pointer;
            hit.GetComponent<Tile>()?.PickUp();
        }
        else if (held && draggingItem && draggedObject.IsAlive())
        {
            var z = draggedObject.transform.position.Z;
            draggedObject.transform.position = new Vector3(pointer.X + touchOffset.X, startPosition.Y + LiftHeight, z);
        }
        else if (!held && draggingItem)
        {
            draggingItem = false;
            startPosition = Vector2.Zero;
            if (draggedObject.IsAlive())
            {
                draggedObject.transform.localScale = Vector3.One;
                draggedObject.GetComponent<Tile>()?.Drop();
            }
            draggedObject = null;
        }
    }

    private static Vector2 PointerInWorld()
    {
        var w = Camera.main.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The topmost collider under the point on the drag layers.</summary>
    private GameObject? FirstHit(Vector2 point)
    {
        var top = Physics2D.OverlapPoint(point);
        if (top != null && OnDragLayer(top.gameObject)) return top.gameObject;
        foreach (var c in Physics2D.OverlapPointAll(point))
            if (OnDragLayer(c.gameObject)) return c.gameObject;
        return null;
    }

    private bool OnDragLayer(GameObject go) => go.layer is >= 0 and < 32 && (dragObj & (1 << go.layer)) != 0;
}
