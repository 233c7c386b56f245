/*
 * Called at release on the pressed object, wherever the pointer is.
 */
namespace Tallowmir.Platform;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
