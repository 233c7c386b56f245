namespace Tallowmir.Platform;

/// <summary>
/// A full-screen (or any) rectangle that reports drags: where the pointer went down and where it
/// was let go, in viewport pixels. A press that barely moves is a click and reports no drag.
/// </summary>
public sealed class DragTarget : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? BeganDrag;
    public event Action<PointerEventData>? Dragged;
    public event Action<PointerEventData>? EndedDrag;

    public void OnBeginDrag(PointerEventData e) => BeganDrag?.Invoke(e);
    public void OnDrag(PointerEventData e) => Dragged?.Invoke(e);
    public void OnEndDrag(PointerEventData e) => EndedDrag?.Invoke(e);
}
