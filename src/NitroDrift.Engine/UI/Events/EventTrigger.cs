/*
 * Passes the pointer events UiEventSystem sends to this object on to callbacks kept in one table
 * by event type. Add fills the table; each handler method hands its type and data to Raise, which
 * invokes the matching entry. The interfaces are implemented even for types without callbacks, so
 * the search for a handler stops here and parents miss those events, while the scroll wheel still
 * passes up.
 */
namespace NitroDrift.Engine;

/// <summary>Calls code for chosen pointer events of its object, for controls that are not buttons (the steering wheel).</summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private readonly Dictionary<EventTriggerType, UiEvent<PointerEventData>> entries = new();

    public void Add(EventTriggerType type, Action<PointerEventData> callback)
    {
        // The first callback for a type creates its entry; later ones join it and run in the order
        // added.
        if (!entries.TryGetValue(type, out var ev)) entries[type] = ev = new UiEvent<PointerEventData>();
        ev.AddListener(callback);
    }

    /// <summary>
    /// Drops all callbacks of the type, yet the object still takes the event.
    /// </summary>
    public void Clear(EventTriggerType type) => entries.Remove(type);

    private void Raise(EventTriggerType type, PointerEventData e)
    {
        if (entries.TryGetValue(type, out var ev)) ev.Invoke(e);
    }

    public void OnPointerEnter(PointerEventData e) => Raise(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Raise(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Raise(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Raise(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Raise(EventTriggerType.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Raise(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Raise(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Raise(EventTriggerType.EndDrag, e);
    public void OnSelect(PointerEventData e) => Raise(EventTriggerType.Select, e);
    public void OnDeselect(PointerEventData e) => Raise(EventTriggerType.Deselect, e);
    public void OnUpdateSelected(PointerEventData e) => Raise(EventTriggerType.UpdateSelected, e);
}
