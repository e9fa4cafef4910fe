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
    public VoidDelegate? OnClick { get; set; }
    public VoidDelegate? OnDown { get; set; }
    public VoidDelegate? OnEnter { get; set; }
    public VoidDelegate? OnExit { get; set; }
    public VoidDelegate? OnSelected { get; set; }
    public VoidDelegate? OnUp { get; set; }
    public VoidDelegate? OnUpdateSelect { get; set; }

    /// <summary>The listener on the object, added first when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => Help.GetOrCreateComponent<EventTriggerListener>(go);

    public void OnPointerClick(PointerEventData e) => OnClick?.Invoke(SceneObject);
    public void OnPointerDown(PointerEventData e) => OnDown?.Invoke(SceneObject);
    public void OnPointerEnter(PointerEventData e) => OnEnter?.Invoke(SceneObject);
    public void OnPointerExit(PointerEventData e) => OnExit?.Invoke(SceneObject);
    public void OnSelect(PointerEventData e) => OnSelected?.Invoke(SceneObject);
    public void OnPointerUp(PointerEventData e) => OnUp?.Invoke(SceneObject);
    public void OnUpdateSelected(PointerEventData e) => OnUpdateSelect?.Invoke(SceneObject);
}
