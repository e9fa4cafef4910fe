namespace NitroDrift.Engine;

/// <summary>
/// A control the pointer can hover and press and the keyboard or gamepad can focus. Hover and
/// focus lighten its graphic (the focused one also gets the focus ring), a press shrinks it a
/// little, and a control that is not interactable is drawn dimmed, ignores clicks and is
/// skipped by focus moves.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How long a press by key shows the pressed look.</summary>
    public const float KeyPressFlash = 0.12f;

    private Graphic? targetGraphic;
    private float flashUntil = float.NegativeInfinity;

    public bool Interactable { get; set; } = true;

    /// <summary>False keeps the focus off this control (a full-screen click catcher, say).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>
    /// Whether a control that cannot be used is drawn see-through (the theme's disabled alpha). A
    /// control that shows its own locked look (a locked map card) turns this off and stays solid.
    /// </summary>
    public bool DimsWhenDisabled { get; set; } = true;

    /// <summary>The graphic the state colours apply to; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }
    public bool IsFocused => UiNavigation.Focused == this;

    /// <summary>Interactable itself, not switched off by a canvas group, and active.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Can hold the keyboard focus now.</summary>
    public bool CanFocus() => Focusable && !IsDestroyed && IsInteractable();

    public SelectableState State =>
        !IsInteractable() ? SelectableState.Disabled :
        IsPressed && IsHovered || Time.UnscaledTime < flashUntil ? SelectableState.Pressed :
        IsHovered || IsFocused ? SelectableState.Highlighted : SelectableState.Normal;

    /// <summary>Enter, Space or gamepad A while focused.</summary>
    public virtual void OnSubmit() { }

    /// <summary>A focus move while focused; a control that uses the move itself (a slider's left and right) returns true.</summary>
    public virtual bool OnNavigate(NavDirection direction) => false;

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        UiNavigation.PointerFocus(this);
    }

    public virtual void OnPointerExit(PointerEventData e) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        UiNavigation.PointerFocus(this);
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    internal void FlashPressed() => flashUntil = Time.UnscaledTime + KeyPressFlash;

    protected override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
