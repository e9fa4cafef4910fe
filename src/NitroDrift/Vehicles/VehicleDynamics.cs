using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// One fixed step of a car: suspension rays, tyre forces inside a friction circle, engine and
/// brakes, the driving assists, air drag and a little help in the air. Tyre forces act about
/// 70 % of the way up from the road to the centre of mass, which keeps hard cornering from
/// rolling the car over.
/// </summary>
internal sealed class VehicleDynamics
{
    private const float AirDrag = 0.40f;          // N per (m/s)^2
    private const float Downforce = 0.45f;        // N per (m/s)^2
    private const float RollingResistance = 0.015f;
    private const float ForceHeightShare = 0.7f;
    internal const float BrakeForcePerTorque = 1.6f;

    private readonly VehicleController car;
    private readonly Drivetrain drivetrain = new();
    // Forces are worked out from one snapshot of the body and applied together, so the order of the wheels does not matter.
    private readonly List<(Vector3 Force, Vector3 Point)> pending = new();
    private float steerAngle;
    private float travelHeading, pathTurnRate;

    public VehicleDynamics(VehicleController car) => this.car = car;

    public int Gear => drivetrain.Gear;
    public float Rpm => drivetrain.Rpm;
    public float SlipAngle { get; private set; }
    public int GroundedWheels { get; private set; }

    public void Reset() => drivetrain.Reset(car.MinEngineRPM);

    public void Step(float dt, bool driving)
    {
        pending.Clear();
        var rb = car.Body;
        var t = car.Transform;
        var up = t.Up;
        var forward = t.Forward;
        var v = rb.Velocity;
        float vf = Vector3.Dot(v, forward);
        float vs = Vector3.Dot(v, t.Right);
        float speed = v.Length();
        SlipAngle = speed > 2f && MathF.Abs(vf) > 0.5f ? MathF.Atan2(vs, MathF.Abs(vf)) * 180f / MathF.PI : 0f;
        TrackPath(v, dt);

        float throttle = driving ? car.Throttle : 0f;
        float brake = driving ? car.Brake : 1f;       // a switched-off car stands on its brakes
        float handbrake = driving ? car.Handbrake : 0f;
        UpdateDirection(throttle, vf);
        float drive = MathF.Abs(throttle);
        if (car.Direction > 0 && throttle < 0f) drive = 0f;
        // The brake pedal overrides the throttle: the race keeps its automatic throttle on while the player brakes.
        drive *= 1f - brake;

        var friction = car.Friction;
        if (car.TractionHelper) drive *= 1f - car.TractionHelperStrength * 0.6f * Math.Clamp(MathF.Abs(SlipAngle) / 25f, 0f, 1f);
        if (car.ESP && MathF.Abs(SlipAngle) > 8f) drive *= 0.5f;

        UpdateSteering(dt, driving ? car.Steer : 0f, speed * 3.6f);

        float rearShare = car.RearDriveShare;
        float engineForce = drivetrain.Step(vf, drive, car.Direction, car.MaxSpeed, car.EngineTorque,
            car.MinEngineRPM, car.MaxEngineRPM, RearSpin(), dt);

        var wheels = car.Wheels;
        Suspension(wheels, dt);
        int drivenFront = 0, drivenRear = 0;
        foreach (var w in wheels)
            if (w.IsGrounded) { if (w.IsFront) drivenFront++; else drivenRear++; }

        float wheelMass = rb.Mass / 4f;
        bool holding = drive < 0.01f && speed < 0.5f;
        foreach (var w in wheels)
        {
            if (!w.IsGrounded) { Spin(w, vf, dt, false); continue; }
            float share = w.IsFront ? 1f - rearShare : rearShare;
            int count = w.IsFront ? drivenFront : drivenRear;
            float wheelDrive = count > 0 ? engineForce * share / count : 0f;
            float wheelBrake = brake * car.BrakeTorque * BrakeForcePerTorque * (w.IsFront ? 0.6f : 0.4f) / 2f;
            if (!w.IsFront) wheelBrake += handbrake * car.BrakeTorque * BrakeForcePerTorque;
            bool handbraked = !w.IsFront && handbrake > 0.5f;
            Tyre(w, wheelDrive, wheelBrake, holding, handbraked, wheelMass, friction, dt);
        }

        foreach (var (force, point) in pending) rb.AddForceAtPosition(force, point);
        pending.Clear();
        Assists(dt, vf, vs);
        Aerodynamics(v, up);
    }

    /// <summary>How fast the direction of travel turns (rad/s about world up).</summary>
    private void TrackPath(Vector3 v, float dt)
    {
        var flat = new Vector2(v.X, v.Z);
        if (flat.LengthSquared() < 1f) { pathTurnRate = 0f; return; }
        float heading = MathF.Atan2(-v.X, -v.Z);   // yaw of travel, counter-clockwise from -Z
        float change = heading - travelHeading;
        if (change > MathF.PI) change -= 2f * MathF.PI;
        if (change < -MathF.PI) change += 2f * MathF.PI;
        pathTurnRate = change / dt;
        travelHeading = heading;
    }

    private void UpdateDirection(float throttle, float vf)
    {
        if (throttle < -0.05f && vf < 1f) car.Direction = -1;
        else if (throttle > 0.05f && vf > -1f) car.Direction = 1;
    }

    private void UpdateSteering(float dt, float steer, float speedKmh)
    {
        float blend = Math.Clamp(speedKmh / MathF.Max(1f, car.HighSpeedSteerAngleAtSpeed), 0f, 1f);
        float maxAngle = car.SteerAngle + (car.HighSpeedSteerAngle - car.SteerAngle) * blend;
        float target = Math.Clamp(steer, -1f, 1f) * maxAngle;
        if (car.CounterSteering && car.Direction > 0 && speedKmh > 15f)
            target = Math.Clamp(target + SlipAngle, -maxAngle, maxAngle);
        float rate = 220f * dt;
        steerAngle += Math.Clamp(target - steerAngle, -rate, rate);
        foreach (var w in car.Wheels) w.SteerAngle = w.IsFront ? steerAngle : 0f;
    }

    private float RearSpin()
    {
        float spin = 0f;
        foreach (var w in car.Wheels) if (!w.IsFront && w.IsSliding) spin += 0.5f;
        return spin;
    }

    private void Suspension(IReadOnlyList<VehicleWheel> wheels, float dt)
    {
        var rb = car.Body;
        var t = car.Transform;
        var up = t.Up;
        var setup = car.Setup;
        float travel = setup.SuspensionTravel, radius = setup.WheelRadius;
        float k = setup.SpringRate, c = setup.DamperRate;
        float maxForce = k * travel * 6f;
        GroundedWheels = 0;
        foreach (var w in wheels)
        {
            var mount = t.TransformPoint(car.MountPoint(w));
            w.PreviousCompression = w.Compression;
            if (Engine.Physics.Raycast(mount, -up, travel + radius, out var hit, rb, car.RayFilter))
            {
                float length = Math.Clamp(hit.Distance - radius, 0f, travel);
                w.IsGrounded = true;
                w.GroundHit = hit;
                w.Compression = travel - length;
                GroundedWheels++;
            }
            else
            {
                w.IsGrounded = false;
                w.Compression = 0f;
                w.Load = 0f;
                w.SideSlip = 0f;
                w.IsSliding = false;
            }
        }
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (!w.IsGrounded) continue;
            float velocity = (w.Compression - w.PreviousCompression) / dt;
            float force = k * w.Compression + c * velocity;
            var partner = wheels[i ^ 1];   // the other wheel on the axle
            float antiRoll = w.IsFront ? car.AntiRollFront : car.AntiRollRear;
            force += (w.Compression - partner.Compression) * antiRoll;
            force = Math.Clamp(force, 0f, maxForce);
            w.Load = force;
            var centre = t.TransformPoint(car.MountPoint(w)) - up * (travel - w.Compression);
            pending.Add((up * force, centre));
        }
    }

    private void Tyre(VehicleWheel w, float drive, float brake, bool holding, bool handbraked, float wheelMass, TyreFriction friction, float dt)
    {
        var rb = car.Body;
        var t = car.Transform;
        var n = w.GroundHit.Normal;
        var heading = Vector3.Transform(t.Forward, Quaternion.CreateFromAxisAngle(t.Up, -w.SteerAngle * MathF.PI / 180f));
        var fwd = heading - n * Vector3.Dot(heading, n);
        if (fwd.LengthSquared() < 1e-6f) return;
        fwd = Vector3.Normalize(fwd);
        var side = Vector3.Cross(fwd, n);
        var contact = w.GroundHit.Point;
        var pv = rb.GetPointVelocity(contact);
        float vf = Vector3.Dot(pv, fwd), vs = Vector3.Dot(pv, side);
        w.SideSlip = vs;

        float mu = (w.IsFront ? friction.Front : friction.Rear);
        float grip = mu * w.Load;
        float cancelLong = MathF.Abs(vf) * wheelMass / dt;
        float cancelSide = MathF.Abs(vs) * wheelMass * 0.9f / dt;

        // Lateral: linear in slip angle up to the peak, a little less once past it.
        float alpha = MathF.Atan2(MathF.Abs(vs), MathF.Max(MathF.Abs(vf), 3f)) * 180f / MathF.PI;
        float curve = alpha <= friction.PeakSlipAngle
            ? alpha / friction.PeakSlipAngle
            : MathF.Max(friction.Slide, 1f - (1f - friction.Slide) * (alpha - friction.PeakSlipAngle) / friction.PeakSlipAngle);
        float fy = -MathF.Sign(vs) * MathF.Min(grip * curve, cancelSide);

        // Longitudinal: engine, then brakes and rolling resistance against the motion.
        float resist = brake + RollingResistance * w.Load;
        if (holding) resist = MathF.Max(resist, cancelLong);
        float fx = drive - MathF.Sign(vf) * MathF.Min(resist, cancelLong);

        bool sliding = false;
        float available = MathF.Sqrt(MathF.Max(0f, grip * grip - fy * fy));
        if (MathF.Abs(fx) > available)
        {
            bool braking = MathF.Abs(drive) < brake;
            // The handbrake locks the rear wheels whatever the anti-lock says: that is what it is for.
            bool assisted = braking ? car.ABS && !handbraked : car.TCS;
            if (assisted) fx = MathF.Sign(fx) * available * 0.95f;
            else
            {
                // Spinning or locked: the tyre slides, and what grip is left is shared out.
                sliding = true;
                float total = MathF.Sqrt(fx * fx + fy * fy);
                float scale = grip * friction.Slide / MathF.Max(total, 1e-3f);
                fx *= scale;
                fy *= scale;
            }
        }
        w.IsSliding = sliding || alpha > friction.PeakSlipAngle * 1.5f;

        var com = rb.WorldCenterOfMass;
        float height = Vector3.Dot(com - contact, n);
        var at = contact + n * (height * ForceHeightShare);
        pending.Add((fwd * fx + side * fy, at));
        Spin(w, vf, dt, sliding && MathF.Abs(drive) > brake);
    }

    private void Spin(VehicleWheel w, float vf, float dt, bool spinning)
    {
        float omega = vf / MathF.Max(0.05f, car.Setup.WheelRadius);
        if (spinning) omega += 25f * car.Direction;
        w.SpinAngle = (w.SpinAngle - omega * dt) % (MathF.PI * 2f);
    }

    private void Assists(float dt, float vf, float vs)
    {
        if (GroundedWheels < 3) { AirControl(dt); return; }
        var rb = car.Body;
        var t = car.Transform;
        var up = t.Up;
        float speed = MathF.Abs(vf);
        if (speed < 3f) return;

        float yawRate = Vector3.Dot(rb.AngularVelocity, up);
        float tan = MathF.Tan(steerAngle * MathF.PI / 180f);
        float wantedYaw = -vf * tan / MathF.Max(1f, car.WheelbaseLength);
        float limit = 1.1f * car.Friction.Front * 9.81f / speed;
        wantedYaw = Math.Clamp(wantedYaw, -limit, limit);

        if (car.ESP)
        {
            float excess = yawRate - wantedYaw;
            if (MathF.Abs(yawRate) > MathF.Abs(wantedYaw) + 0.05f || MathF.Abs(SlipAngle) > 6f)
                rb.AddTorque(-up * excess * 0.25f, ForceMode.VelocityChange);
        }
        if (car.SteeringHelper)
        {
            // Turns the velocity towards the heading; in a drift only past the angle where it would spin.
            float strength = car.SteerHelperStrength;
            float share = car.Mode == HandlingMode.Drift
                ? (MathF.Abs(SlipAngle) > 35f ? strength * 3f * dt : 0f)
                : strength * 2f * dt;
            if (share > 0f) rb.AddForce(-t.Right * vs * share, ForceMode.VelocityChange);
        }
        if (car.Mode == HandlingMode.Drift) HoldDriftAngle(yawRate, up, dt);
    }

    /// <summary>
    /// Keeps a drift from turning into a spin: past an angle that grows with the steering lock, the
    /// body's rotation is eased back towards the rate at which its path turns.
    /// </summary>
    private void HoldDriftAngle(float yawRate, Vector3 up, float dt)
    {
        float limit = 10f + 18f * MathF.Abs(car.Steer);
        float over = MathF.Abs(SlipAngle) - limit;
        if (over <= 0f) return;
        float excess = yawRate - pathTurnRate;
        // Only act against rotation that deepens the slide.
        if (MathF.Sign(excess) != MathF.Sign(SlipAngle)) return;
        float gain = Math.Clamp(over / 5f, 0f, 1f) * 0.7f;
        car.Body.AddTorque(-up * excess * gain, ForceMode.VelocityChange);
    }

    /// <summary>In the air the body settles its roll and pitch, so jumps land on the wheels.</summary>
    private void AirControl(float dt)
    {
        var rb = car.Body;
        var t = car.Transform;
        var w = rb.AngularVelocity;
        var up = t.Up;
        var yaw = up * Vector3.Dot(w, up);
        var tilt = w - yaw;
        var correction = -tilt * MathF.Min(1f, 2f * dt);
        var axis = Vector3.Cross(up, Vector3.UnitY);   // turns the car's up towards the world's up
        correction += axis * (3f * dt);
        rb.AddTorque(correction, ForceMode.VelocityChange);
    }

    private void Aerodynamics(Vector3 v, Vector3 up)
    {
        var rb = car.Body;
        float speed = v.Length();
        if (speed < 0.1f) return;
        rb.AddForce(-v * speed * AirDrag);
        if (GroundedWheels > 0) rb.AddForce(-up * speed * speed * Downforce);
    }
}
