namespace NitroDrift.Race;

/// <summary>What one step of the <see cref="WrongWayWatch"/> asks of the race.</summary>
public enum WrongWayEvent
{
    None,
    SignRaised,
    SignCleared,
    /// <summary>The sign stayed up too long: the car goes back on the track and the sign comes down.</summary>
    PutBack,
}
