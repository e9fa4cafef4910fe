using NitroDrift.Engine;

namespace NitroDrift.Race.Driving;

/// <summary>
/// A lesson zone of the tutorial track: fires once, when the player's car first drives into it.
/// The tutorial listens to <see cref="Triggered"/> and shows its hint.
/// </summary>
public abstract class TutorialZone : Behaviour
{
    /// <summary>The driver input, whose car is the player's (set when the scene is wired).</summary>
    public InputSystem? Input { get; set; }
    public bool Fired { get; private set; }

    public event Action? Triggered;

    protected override void OnTriggerEntered(Collider other)
    {
        if (Fired) return;
        var player = Input?.Car;
        if (player == null || other.Transform.Root != player.Transform.Root) return;
        Fired = true;
        Triggered?.Invoke();
    }
}
