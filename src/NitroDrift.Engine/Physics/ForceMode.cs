namespace NitroDrift.Engine;

/// <summary>How a push given to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the current fixed step.</summary>
    Force,
    /// <summary>Acceleration over the current fixed step, whatever the mass.</summary>
    Acceleration,
    /// <summary>Newton-seconds at once.</summary>
    Impulse,
    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}
