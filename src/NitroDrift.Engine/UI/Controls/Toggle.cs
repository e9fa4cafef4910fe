namespace NitroDrift.Engine;

/// <summary>An on/off control; its check mark shows while it is on. In a <see cref="ToggleGroup"/> only one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; set; } = new();

    public Graphic? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowState(); }
    }

    /// <summary>Joining a group while on turns the group's other toggles off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.TurnOffOthers(this);
        }
    }

    /// <summary>
    /// Changing it calls the value-changed listeners; setting the same value calls nothing. Turning
    /// one of a group on first turns the others off (their listeners hear false before this one hears true).
    /// </summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowState();
            if (value) group?.TurnOffOthers(this);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) Flip();
    }

    public override void OnSubmit() => Flip();

    protected override void OnDestroyed() => group?.Remove(this);

    /// <summary>The player's flip: a group that must keep one on does not let its on toggle be switched off.</summary>
    private void Flip()
    {
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !IsOn;
    }

    private void ShowState()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }
}
