namespace NitroDrift.Engine;

/// <summary>The physics world as the frame loop drives it.</summary>
public interface IPhysicsModule
{
    /// <summary>One fixed step: sync transforms in, simulate, sync out, raise trigger and collision events.</summary>
    void Step(float dt);
    void Reset();
}
