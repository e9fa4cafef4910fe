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
    /// <summary>How fast the keys turn the wheel, degrees per second: full lock in half a second.</summary>
    public const float KeyTurnSpeed = 400f;

    public Image? UI_Element;
    public RectTransform? rectT;
    /// <summary>The wheel's centre in canvas units.</summary>
    public Vector2 centerPoint;
    public float maximumSteeringAngle = 200f;
    /// <summary>
    /// Degrees per second the wheel returns by once let go: from full lock in a fifth of a second,
    /// so the car is not still turning once the player has let go.
    /// </summary>
    public float wheelReleasedSpeed = 1000f;
    public float wheelAngle;
    public float wheelPrevAngle;
    public bool wheelBeingHeld;
    /// <summary>Output scale of <see cref="GetClampedValue"/>.</summary>
    public float f = 1f;

    private int turnedFrame = -2;

    public float GetClampedValue() => f * wheelAngle / maximumSteeringAngle;

    public float GetAngle() => wheelAngle;

    protected override void OnFirstFrame()
    {
        if (UI_Element == null) return;
        rectT = UI_Element.RectTransform;
        var trigger = UI_Element.SceneObject.GetComponent<EventTrigger>() ?? UI_Element.SceneObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, e => PressDown(e.Position));
        trigger.Add(EventTriggerType.Drag, e => DragTo(e.Position));
        trigger.Add(EventTriggerType.PointerUp, e => Release(e.Position));
        centerPoint = rectT.CanvasCenter;
    }

    public void PressDown(Vector2 pointer)
    {
        // The canvas may have been rescaled since the last press.
        if (rectT != null) centerPoint = rectT.CanvasCenter;
        wheelBeingHeld = true;
        wheelPrevAngle = AngleFromUp(pointer);
    }

    public void DragTo(Vector2 pointer)
    {
        float a = AngleFromUp(pointer);
        if (Vector2.Distance(pointer, centerPoint) > DeadZone)
        {
            float d = a - wheelPrevAngle;
            wheelAngle += pointer.X > centerPoint.X ? d : -d;
        }
        wheelAngle = Math.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = a;
    }

    public void Release(Vector2 pointer)
    {
        DragTo(pointer);
        wheelBeingHeld = false;
    }

    /// <summary>
    /// Turns the wheel from the keys (direction -1, 0 or 1) or sets it from the stick (-1..1,
    /// 0 at rest). Called by the driver input every frame; while keys or the stick hold the wheel
    /// it does not spring back.
    /// </summary>
    public void TurnBy(float keyDirection, float stick, float dt)
    {
        if (wheelBeingHeld) return;
        if (stick != 0f) wheelAngle = stick * maximumSteeringAngle;
        else if (keyDirection != 0f) wheelAngle = Math.Clamp(wheelAngle + keyDirection * KeyTurnSpeed * dt, -maximumSteeringAngle, maximumSteeringAngle);
        else return;
        turnedFrame = Time.FrameCount;
    }

    protected override void OnFrame()
    {
        bool heldByDevice = Time.FrameCount - turnedFrame <= 1;
        if (!wheelBeingHeld && !heldByDevice && MathF.Abs(wheelAngle) > 1e-3f)
        {
            float step = wheelReleasedSpeed * Time.DeltaTime;
            wheelAngle = MathF.Abs(wheelAngle) <= step ? 0f : wheelAngle - MathF.Sign(wheelAngle) * step;
        }
        if (rectT != null) rectT.RotationZ = -wheelAngle;
    }

    private float AngleFromUp(Vector2 pointer)
    {
        var d = pointer - centerPoint;
        if (d.LengthSquared() < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f)) * 180f / MathF.PI;
    }
}
