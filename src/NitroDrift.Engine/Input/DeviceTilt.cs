using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// A phone's accelerometer as a desktop makes it up: x is the sideways tilt (-1 left .. 1 right),
/// eased towards the arrow keys / A-D or the gamepad's left stick. A key tilts like turning a
/// phone by about 45 degrees (x 0.7); the stick reaches the full range.
/// </summary>
internal sealed class DeviceTilt
{
    public const float KeyTilt = 0.7f;
    /// <summary>Tilt change per second: a full key tilt builds up in about a fifth of a second.</summary>
    public const float Rate = 3.5f;

    public float X { get; private set; }

    public Vector3 Acceleration => new(X, -MathF.Sqrt(MathF.Max(0f, 1f - X * X)), 0f);

    public void Update(float dt, float stickX, bool left, bool right)
    {
        float target = MathF.Abs(stickX) > Input.StickDeadZone ? Math.Clamp(stickX, -1f, 1f)
            : ((right ? 1f : 0f) - (left ? 1f : 0f)) * KeyTilt;
        float step = Rate * MathF.Max(0f, dt);
        X = MathF.Abs(target - X) <= step ? target : X + MathF.Sign(target - X) * step;
    }
}
