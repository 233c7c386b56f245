/*
 * Called at press on the nearest active handler, searching upwards.
 */
namespace Tallowmir.Platform;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
