using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// A steep hit on a wall sends the car along it rather than stopping it dead: the speed into the
/// wall is lost, part of the rest is kept along the wall, and the nose is swung round to follow
/// it, so a car with the throttle held drives on. Glancing scrapes are left to the contact itself.
/// </summary>
internal sealed class WallDeflection
{
    /// <summary>The tag of the barriers that deflect a car; kerbs, ramps and scenery are left to the contact.</summary>
    public const string WallTag = "Wall";
    /// <summary>Hits more than this far into the wall (sine of the angle, about 25 degrees) count as steep.</summary>
    private const float SteepShare = 0.42f;
    private const float KeptGlancing = 0.7f, KeptHeadOn = 0.4f;
    private const float PushOff = 1f;            // m/s away from the wall, so the car does not stay on it
    private const float TurnSeconds = 0.35f, MaxYawRate = 3.5f;

    private Vector3 along;
    private float turnLeft;

    public void Reset() => turnLeft = 0f;

    public void Hit(VehicleController car, Collision hit)
    {
        // other cars push back themselves; ramps and the road are not walls
        if (hit.Other.Tag != WallTag || (hit.OtherRigidbody != null && !hit.OtherRigidbody.IsKinematic)) return;
        var n = hit.Normal with { Y = 0f };
        if (n.LengthSquared() < 0.5f) return;
        n = Vector3.Normalize(n);
        var flat = hit.RelativeVelocity with { Y = 0f };
        float speed = flat.Length();
        if (speed < 3f) return;
        float into = -Vector3.Dot(flat, n) / speed;
        if (into < SteepShare) return;

        var tangent = flat - n * Vector3.Dot(flat, n);
        if (tangent.Length() < 0.3f * speed)
        {
            // nearly head-on: go the way the nose already leans
            var heading = car.Transform.Forward with { Y = 0f };
            tangent = heading - n * Vector3.Dot(heading, n);
        }
        if (tangent.LengthSquared() < 1e-4f) tangent = Vector3.Cross(Vector3.UnitY, n);
        tangent = Vector3.Normalize(tangent);
        float steep = (into - SteepShare) / (1f - SteepShare);
        float kept = speed * (KeptGlancing + (KeptHeadOn - KeptGlancing) * steep);
        var body = car.Body;
        body.Velocity = tangent * kept + n * PushOff + Vector3.UnitY * MathF.Min(body.Velocity.Y, 0.5f);
        along = tangent;
        turnLeft = TurnSeconds;
    }

    /// <summary>Swings the nose towards the wall's direction for a short while after a steep hit.</summary>
    public void Step(VehicleController car, float dt)
    {
        if (turnLeft <= 0f) return;
        turnLeft -= dt;
        var heading = car.Transform.Forward with { Y = 0f };
        if (heading.LengthSquared() < 1e-4f) { turnLeft = 0f; return; }
        heading = Vector3.Normalize(heading);
        // counter-clockwise seen from above is positive about world up
        float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(heading, along), Vector3.UnitY), Vector3.Dot(heading, along));
        if (MathF.Abs(angle) < 0.05f) { turnLeft = 0f; return; }
        float wanted = Math.Clamp(angle / MathF.Max(0.1f, turnLeft), -MaxYawRate, MaxYawRate);
        var body = car.Body;
        body.AddTorque(Vector3.UnitY * (wanted - body.AngularVelocity.Y), ForceMode.VelocityChange);
    }
}
