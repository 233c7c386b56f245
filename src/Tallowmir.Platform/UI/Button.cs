using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A pressable control: darkens and shrinks a little while held, runs its actions on click.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent onClick = new();
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color pressedTint = new(0.82f, 0.82f, 0.82f);
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.7f);
    public float pressedScale = 0.94f;

    bool held;
    Color? baseColor;
    Vector3 baseScale;

    public void OnPointerDown(PointerEventData e)
    {
        // A second press while held would save the shrunken scale as the base.
        if (!interactable || held) return;
        held = true;
        baseScale = transform.localScale;
        transform.localScale = baseScale * pressedScale;
        if (targetGraphic != null)
        {
            baseColor = targetGraphic.color;
            targetGraphic.color = targetGraphic.color * pressedTint;
        }
    }

    public void OnPointerUp(PointerEventData e) => Release();

    void Release()
    {
        if (!held) return;
        held = false;
        transform.localScale = baseScale;
        if (targetGraphic != null && baseColor is { } c) targetGraphic.color = c;
        baseColor = null;
    }

    /// <summary>
    /// EventSystem skips disabled behaviours when it looks for the up handler, so a button disabled
    /// mid-press must restore itself here.
    /// </summary>
    protected internal override void OnDisable() => Release();

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Runs the click's actions as a click would, for a press that comes from a key or a pad.</summary>
    public bool Press()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        onClick.Invoke();
        return true;
    }
}
