using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race.Driving;

/// <summary>
/// The on-screen steering wheel: dragged round with the pointer, turned by the keys or the
/// gamepad stick, and springing back to centre when let go.
/// </summary>
[ExecutionOrder(VehicleHookOrder.Driver - 1)]   // settles before the driver input reads it
public sealed class SteeringWheel : Behaviour
{
    /// <summary>Within this distance of the centre a drag does not turn the wheel (the angle there is all noise).</summary>
    public const float DeadZone = 20f;
    /// <summary>How fast the keys turn the wheel, degrees per second: full lock in a quarter of a second.</summary>
    public const float KeyTurnSpeed = 800f;

    public Image? Graphic { get; set; }
    public RectTransform? GraphicRect { get; private set; }
    /// <summary>The wheel's centre in canvas units.</summary>
    public Vector2 Centre { get; set; }
    public float MaxAngle { get; set; } = 200f;
    /// <summary>
    /// Degrees per second the wheel returns by once let go: from full lock in an eighth of a second,
    /// so the car is not still turning once the player has let go.
    /// </summary>
    public float ReturnSpeed { get; set; } = 1600f;
    public float Angle { get; set; }
    public float PreviousPointerAngle { get; private set; }
    public bool IsHeld { get; internal set; }
    /// <summary>Output scale of <see cref="GetClampedValue"/>.</summary>
    public float OutputScale { get; set; } = 1f;

    private int turnedFrame = -2;

    public float GetClampedValue() => OutputScale * Angle / MaxAngle;

        protected override void OnFirstFrame()
    {
        if (Graphic == null) return;
        GraphicRect = Graphic.RectTransform;
        var trigger = Graphic.SceneObject.GetComponent<EventTrigger>() ?? Graphic.SceneObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, e => PressDown(e.Position));
        trigger.Add(EventTriggerType.Drag, e => DragTo(e.Position));
        trigger.Add(EventTriggerType.PointerUp, e => Release(e.Position));
        Centre = GraphicRect.CanvasCenter;
    }

    public void PressDown(Vector2 pointer)
    {
        // The canvas may have been rescaled since the last press.
        if (GraphicRect != null) Centre = GraphicRect.CanvasCenter;
        IsHeld = true;
        PreviousPointerAngle = AngleFromUp(pointer);
    }

    public void DragTo(Vector2 pointer)
    {
        float a = AngleFromUp(pointer);
        if (Vector2.Distance(pointer, Centre) > DeadZone)
        {
            float d = a - PreviousPointerAngle;
            Angle += pointer.X > Centre.X ? d : -d;
        }
        Angle = Math.Clamp(Angle, -MaxAngle, MaxAngle);
        PreviousPointerAngle = a;
    }

    public void Release(Vector2 pointer)
    {
        DragTo(pointer);
        IsHeld = false;
    }

    /// <summary>
    /// Turns the wheel from the keys (direction -1, 0 or 1) or sets it from the stick (-1..1,
    /// 0 at rest). Called by the driver input every frame; while keys or the stick hold the wheel
    /// it does not spring back.
    /// </summary>
    public void TurnBy(float keyDirection, float stick, float dt)
    {
        if (IsHeld) return;
        if (stick != 0f) Angle = stick * MaxAngle;
        else if (keyDirection != 0f) Angle = Math.Clamp(Angle + keyDirection * KeyTurnSpeed * dt, -MaxAngle, MaxAngle);
        else return;
        turnedFrame = Time.FrameCount;
    }

    protected override void OnFrame()
    {
        bool heldByDevice = Time.FrameCount - turnedFrame <= 1;
        if (!IsHeld && !heldByDevice && MathF.Abs(Angle) > 1e-3f)
        {
            float step = ReturnSpeed * Time.DeltaTime;
            Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.Sign(Angle) * step;
        }
        if (GraphicRect != null) GraphicRect.RotationZ = -Angle;
    }

    private float AngleFromUp(Vector2 pointer)
    {
        var d = pointer - Centre;
        if (d.LengthSquared() < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f)) * 180f / MathF.PI;
    }
}
