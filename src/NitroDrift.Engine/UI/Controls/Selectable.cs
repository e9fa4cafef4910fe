namespace NitroDrift.Engine;

/// <summary>
/// A control the pointer can hover and press. Hover lightens its graphic, a press shrinks it
/// a little, and a control that is not interactable is drawn dimmed and ignores clicks.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the state colours apply to; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, not switched off by a canvas group, and active.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public SelectableState State =>
        !IsInteractable() ? SelectableState.Disabled :
        IsPressed && IsHovered ? SelectableState.Pressed :
        IsHovered ? SelectableState.Highlighted : SelectableState.Normal;

    public virtual void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public virtual void OnPointerExit(PointerEventData e) => IsHovered = false;
    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) IsPressed = true; }
    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    protected override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
