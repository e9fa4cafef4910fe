using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// Looks for a slower car right in front: steers the aim point round it on the side with more room
/// and, when it is too close to pass, holds the speed just under that car's.
/// </summary>
internal sealed class TrafficScan
{
    private const float LaneHalfWidth = 2.6f, SideStep = 3.2f, RefreshSeconds = 1f, CloseUp = 8f;
    private readonly List<VehicleController> others = new();
    private float refreshTimer;
    private float offset;

    /// <summary>Speed (km/h) to keep behind a car that cannot be passed yet.</summary>
    public float FollowSpeed { get; private set; } = float.MaxValue;

    /// <summary>World offset to add to the aim point this step.</summary>
    public Vector3 Avoidance(VehicleController car, float speedKmh, float dt)
    {
        refreshTimer -= dt;
        if (refreshTimer <= 0f)
        {
            refreshTimer = RefreshSeconds;
            others.Clear();
            foreach (var other in VehicleController.AwakeCars)
                if (other.SceneObject.ActiveInHierarchy) others.Add(other);
        }
        FollowSpeed = float.MaxValue;
        float lookAhead = Math.Clamp(speedKmh / 3.6f * 1.6f, 18f, 60f);
        float wanted = 0f, nearest = lookAhead;
        var t = car.Transform;
        foreach (var other in others)
        {
            if (other == car || other.IsDestroyed || !other.SceneObject.ActiveInHierarchy) continue;
            var local = t.InverseTransformDirection(other.Transform.Position - t.Position);
            float ahead = -local.Z;
            if (ahead <= 0f || ahead >= nearest || MathF.Abs(local.X) > LaneHalfWidth) continue;
            // Not slower: nothing to pass. Close up, a car no faster is steered round too: bumper to
            // bumper at the same speed means pushing it, and neither would ever get by.
            float faster = ahead < CloseUp ? 1f : -3f;
            if (other.Speed > speedKmh + faster) continue;
            nearest = ahead;
            wanted = local.X > 0f ? -SideStep : SideStep;
            bool slower = other.Speed <= speedKmh - 3f;
            if (slower && ahead < 7f && MathF.Abs(local.X) < 1.8f) FollowSpeed = MathF.Max(0f, other.Speed - 2f);
        }
        float rate = 4f * dt;
        offset += Math.Clamp(wanted - offset, -rate, rate);
        return t.Right * offset;
    }
}
