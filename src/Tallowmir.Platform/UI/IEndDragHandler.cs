/*
 * Called at release if a drag had begun, before OnPointerUp.
 */
namespace Tallowmir.Platform;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
