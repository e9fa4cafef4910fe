namespace NitroDrift.Vehicles;

/// <summary>The two ways a car can be set up to handle.</summary>
public enum HandlingMode
{
    /// <summary>Grippy, every assist on: the car goes where it is pointed.</summary>
    Racing,
    /// <summary>Loose rear, assists off, counter-steering on: the tail slides into a drift.</summary>
    Drift,
}
