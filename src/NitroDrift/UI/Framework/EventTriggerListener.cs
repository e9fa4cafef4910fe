using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// One delegate per pointer and selection event of a control, called with the control's own
/// object; an empty field ignores the event. Callers assign the fields, replacing what was there.
/// </summary>
public sealed class EventTriggerListener : Behaviour,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IPointerUpHandler, IUpdateSelectedHandler
{
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUp;
    public VoidDelegate? onUpdateSelect;

    /// <summary>The listener on the object, added first when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => Help.GetOrCreateComponent<EventTriggerListener>(go);

    public void OnPointerClick(PointerEventData e) => onClick?.Invoke(SceneObject);
    public void OnPointerDown(PointerEventData e) => onDown?.Invoke(SceneObject);
    public void OnPointerEnter(PointerEventData e) => onEnter?.Invoke(SceneObject);
    public void OnPointerExit(PointerEventData e) => onExit?.Invoke(SceneObject);
    public void OnSelect(PointerEventData e) => onSelect?.Invoke(SceneObject);
    public void OnPointerUp(PointerEventData e) => onUp?.Invoke(SceneObject);
    public void OnUpdateSelected(PointerEventData e) => onUpdateSelect?.Invoke(SceneObject);
}
