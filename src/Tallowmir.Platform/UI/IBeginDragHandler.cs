/*
 * Called when a drag starts, once movement reaches EventSystem.DragThreshold.
 */
namespace Tallowmir.Platform;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
