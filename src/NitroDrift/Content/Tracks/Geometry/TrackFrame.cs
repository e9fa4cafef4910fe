using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// The road at one distance along the circuit: its centre on the surface, the direction of
/// increasing distance, and the banked right and up axes of the road surface.
/// </summary>
public readonly record struct TrackFrame(float Distance, Vector3 Position, Vector3 Forward, Vector3 Right, Vector3 Up)
{
    /// <summary>A point on the road surface <paramref name="lateral"/> metres right of the centre.</summary>
    public Vector3 At(float lateral, float height = 0f) => Position + Right * lateral + Up * height;

    /// <summary>Facing the increasing-distance direction, standing on the banked surface.</summary>
    public Quaternion Rotation => EulerMath.LookRotation(Forward, Up);

    /// <summary>Facing against the increasing-distance direction.</summary>
    public Quaternion ReverseRotation => EulerMath.LookRotation(-Forward, Up);
}
