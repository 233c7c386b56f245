/*
 * Called at release over the pressed control when no drag began.
 */
namespace Tallowmir.Platform;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
