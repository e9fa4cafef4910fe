using NitroDrift.Engine;

namespace NitroDrift.Content.Garage;

/// <summary>Turns its object about its own up axis (the garage turntable).</summary>
public sealed class CarContainerRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 20f;

    protected override void OnFrame() => Transform.Rotate(new System.Numerics.Vector3(0f, speed * Time.DeltaTime, 0f));
}
