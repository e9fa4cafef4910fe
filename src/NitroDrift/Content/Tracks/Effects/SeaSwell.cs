using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Effects;

/// <summary>
/// The sea's slow breathing: the object rises and falls a little and drifts to and fro, so the foam
/// on the beach laps up and back and the wave crests move.
/// </summary>
public sealed class SeaSwell : Behaviour
{
    public float Rise { get; set; } = 0.18f;
    public float Period { get; set; } = 7f;
    /// <summary>How far the object drifts along the ground, metres.</summary>
    public Vector2 Drift { get; set; } = Vector2.Zero;
    private Vector3 rest;

    protected override void OnFirstFrame() => rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        float t = Time.TimeSinceStart * MathF.Tau / Period;
        Transform.LocalPosition = rest + new Vector3(Drift.X * MathF.Sin(t * 0.7f), Rise * MathF.Sin(t), Drift.Y * MathF.Cos(t * 0.5f));
    }
}
