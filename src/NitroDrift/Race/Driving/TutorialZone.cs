using NitroDrift.Engine;

namespace NitroDrift.Race.Driving;

/// <summary>
/// A lesson zone of the tutorial track: fires once, when the player's car first drives into it.
/// The tutorial listens to <see cref="Triggered"/> and shows its hint.
/// </summary>
public abstract class TutorialZone : Behaviour
{
    public bool triggered;

    public event Action? Triggered;

    protected override void OnTriggerEntered(Collider other)
    {
        if (triggered) return;
        var player = InputSystem.Instance?.carController;
        if (player == null || other.Transform.Root != player.Transform.Root) return;
        triggered = true;
        Triggered?.Invoke();
    }
}
