using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Effects;

/// <summary>Turns its object about the vertical axis and bobs it gently: a pick-up that wants to be seen.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 120f;
    public float BobHeight { get; set; } = 0.15f;
    private Vector3 rest;
    private float phase;

    protected override void OnFirstFrame()
    {
        rest = Transform.LocalPosition;
        // Neighbouring pick-ups should not bob in step.
        phase = (rest.X * 0.37f + rest.Z * 0.23f) % MathF.Tau;
    }

    protected override void OnFrame()
    {
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * EulerMath.Deg2Rad * Time.DeltaTime);
        Transform.LocalPosition = rest + new Vector3(0, BobHeight * MathF.Sin(Time.TimeSinceStart * 2.2f + phase), 0);
    }
}
