using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along it.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;
    private RectTransform? fillRect, handleRect;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public UiEvent<float> OnValueChanged { get; set; } = new();
    /// <summary>Called with the value once a change is complete: the pointer let go after pressing or
    /// dragging, or one key step. What is saved is saved here, not on every step of a drag.</summary>
    public UiEvent<float> OnValueCommitted { get; set; } = new();
    /// <summary>How far one press of left or right moves the value; 0 means a twentieth of the range.</summary>
    public float KeyStep { get; set; }

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; ShowValue(); } }
    /// <summary>Kept at the value along its parent.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; ShowValue(); } }

    /// <summary>Clamped to the range; a change calls the value-changed listeners.</summary>
    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (v == this.value) return;
            this.value = v;
            ShowValue();
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float v)
    {
        value = Clamp(v);
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e.Position);
    }

    /// <summary>Left and right move the value while focused; up and down move the focus on.</summary>
    public override bool OnNavigate(NavDirection direction)
    {
        if (direction is not (NavDirection.Left or NavDirection.Right)) return false;
        float step = KeyStep > 0 ? KeyStep : MathF.Abs(MaxValue - MinValue) / 20f;
        float sign = (direction == NavDirection.Right) == (MaxValue >= MinValue) ? 1f : -1f;
        Value += sign * step;
        OnValueCommitted.Invoke(value);
        return true;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        bool wasPressed = IsPressed;
        base.OnPointerUp(e);
        if (wasPressed && IsInteractable()) OnValueCommitted.Invoke(value);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FollowPointer(e.Position);
    }

    private void FollowPointer(Vector2 canvasPoint)
    {
        var area = fillRect?.Transform.Parent is { } p ? RectTransform.Of(p.SceneObject) : OwnRect;
        if (!area.CanvasToLocal(canvasPoint, out var local)) return;
        var r = area.Rect;
        if (r.Width <= 0) return;
        NormalizedValue = Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
    }

    private RectTransform OwnRect => RectTransform.Of(SceneObject);

    private float Clamp(float v)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        return float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        if (fillRect != null)
        {
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(n, fillRect.AnchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.AnchorMin = new Vector2(n, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(n, handleRect.AnchorMax.Y);
        }
    }
}
