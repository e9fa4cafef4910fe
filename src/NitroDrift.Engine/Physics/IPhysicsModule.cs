namespace NitroDrift.Engine;

/// <summary>The physics world as the frame loop drives it.</summary>
public interface IPhysicsModule
{
    /// <summary>One fixed step: sync transforms in, simulate, sync out, raise trigger and collision events.</summary>
    void Step(float dt);
    void Reset();

    /// <summary>Before the physics hooks of each fixed step.</summary>
    void BeginStep() { }

    /// <summary>Before the first fixed step of a frame: drawn poses go back to the simulated ones.</summary>
    void BeginSteps() { }

    /// <summary>After the fixed steps of a frame: smoothed bodies are drawn this share of the way into the next step.</summary>
    void Interpolate(float alpha) { }
}
