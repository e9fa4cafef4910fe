using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace NitroDrift.Engine;

/// <summary>
/// Velocity changes written straight into a body, the same arithmetic the library uses. Through
/// the library's setters a body with continuous collision re-inserts itself in the broad phase
/// after every change, and a car's wheels push it a dozen times a step; the step re-fits each
/// swept box once instead (<see cref="PhysicsWorld.Step"/>).
/// </summary>
internal static class BodyVelocity
{
    public static void ApplyImpulse(RigidBody body, in JVector impulse, in JVector position)
    {
        ref var data = ref body.Data;
        if (data.MotionType != MotionType.Dynamic || MathHelper.CloseToZero(impulse)) return;
        body.SetActivationState(true);
        var arm = JVector.Cross(position - data.Position, impulse);
        data.Velocity += JVector.Multiply(impulse, data.InverseMassVector);
        data.AngularVelocity += JVector.Transform(arm, data.InverseInertiaWorld);
    }

    public static void SetLinear(RigidBody body, in JVector velocity)
    {
        ref var data = ref body.Data;
        if (data.MotionType != MotionType.Dynamic || !body.EnableCcd) { body.Velocity = velocity; return; }
        data.Velocity = velocity;
        if (!MathHelper.CloseToZero(velocity)) body.SetActivationState(true);
    }

    public static void SetAngular(RigidBody body, in JVector velocity)
    {
        ref var data = ref body.Data;
        if (data.MotionType != MotionType.Dynamic || !body.EnableCcd) { body.AngularVelocity = velocity; return; }
        data.AngularVelocity = velocity;
        if (!MathHelper.CloseToZero(velocity)) body.SetActivationState(true);
    }
}
