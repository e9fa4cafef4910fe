namespace NitroDrift.Engine;

/// <summary>Base of every collision shape; a trigger reports entries instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
