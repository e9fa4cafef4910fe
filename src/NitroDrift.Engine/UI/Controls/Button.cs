namespace NitroDrift.Engine;

/// <summary>A control that runs its click listeners, in order, when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public override void OnSubmit() => OnClick.Invoke();
}
