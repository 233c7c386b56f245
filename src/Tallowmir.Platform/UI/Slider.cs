/*
 * Maps pointer presses and drags to a number in a range and shows it through the anchors of two
 * optional rectangles. The pointer handlers share FromPointer, whose result goes through the value
 * setter into Set, which limits, stores, redraws and then notifies. Visuals are refreshed only by
 * Start and Set, so changing the range or rectangles later shows at the next Set.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A horizontal value control: pressing or dragging along it sets the value.</summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    /// <summary>Stretched from the left up to the value.</summary>
    public RectTransform? fillRect;
    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect;
    public UiEvent<float> onValueChanged = new();
    float current;

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>
    /// An empty or reversed range gives 0, which also avoids dividing by zero.
    /// </summary>
    public float normalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Sorting the bounds first matters because Math.Clamp throws when min exceeds max.
        v = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        var changed = v != current;
        current = v;
        UpdateVisuals();
        // Runs last, so listeners read the stored value; setting that same value again from a
        // listener does not notify.
        if (changed && notify) onValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0, 0);
            fillRect.anchorMax = new Vector2(t, 1);
            fillRect.sizeDelta = Vector2.Zero;
            fillRect.anchoredPosition = Vector2.Zero;
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, 0.5f);
            handleRect.anchorMax = new Vector2(t, 0.5f);
            handleRect.anchoredPosition = Vector2.Zero;
        }
    }

    protected internal override void Start() => UpdateVisuals();

    void FromPointer(PointerEventData e)
    {
        // Blocks pointer input only; code can still set the value.
        if (!interactable) return;
        var cam = Camera.main;
        var world = cam.ScreenToWorldPoint(new Vector3(e.position, 0));
        var rt = (RectTransform)transform;
        var local = Vector2.Transform(new Vector2(world.X, world.Y), rt.worldToLocalMatrix);
        var r = rt.rect;
        // With width 200 and a centred pivot, r.x is -100, so local x 50 gives 0.75.
        var t = r.width > 0 ? Math.Clamp((local.X - r.x) / r.width, 0f, 1f) : 0f;
        value = minValue + t * (maxValue - minValue);
    }

    public void OnPointerDown(PointerEventData e) => FromPointer(e);
    public void OnBeginDrag(PointerEventData e) => FromPointer(e);
    public void OnDrag(PointerEventData e) => FromPointer(e);
    public void OnEndDrag(PointerEventData e) => FromPointer(e);
}
