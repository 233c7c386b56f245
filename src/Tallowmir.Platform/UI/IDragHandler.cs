/*
 * Called for moves with a nonzero delta after the drag began.
 */
namespace Tallowmir.Platform;

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
