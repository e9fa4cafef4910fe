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
    private const float RollingResistance = 0.015f;
    private const float ForceHeightShare = 0.7f;
    /// <summary>The mass the engine torque values are worked out for: a heavier car gets the same pull per kilogram.</summary>
    internal const float ReferenceMass = 1200f;
    /// <summary>The engine's extra floor while drifting.</summary>
    internal const float DriftMinTorque = 5000f;
    /// <summary>Softer anti-roll while drifting: the car leans into the slide.</summary>
    internal const float DriftAntiRoll = 3500f;

    private readonly VehicleController car;
    private readonly Drivetrain drivetrain = new();
    private readonly DriftControl drift = new();
    // Forces are worked out from one snapshot of the body and applied together, so the order of the wheels does not matter.
    private readonly List<(Vector3 Force, Vector3 Point)> pending = new();
    private float steerAngle;
    private Vector3? holdAnchor;
    private float airborne, landingLeft;
    private const float BumpStop = 4f;
    private const float HoldPull = 0.1f;   // share of the distance crept that a parked car is drawn back each step
    private float travelHeading, pathTurnRate;

    public VehicleDynamics(VehicleController car) => this.car = car;

    public int Gear => drivetrain.Gear;
    public float Rpm => drivetrain.Rpm;
    public float SlipAngle { get; private set; }
    public int GroundedWheels { get; private set; }

    /// <summary>Full lock at the current speed (degrees).</summary>
    public float LockAngle { get; private set; } = 38f;

    public void Reset()
    {
        holdAnchor = null;
        airborne = landingLeft = 0f;
        drivetrain.Reset(car.MinEngineRPM);
        drift.Reset();
    }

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
        drift.Track(car.Mode, SlipAngle);

        var friction = drift.Exiting ? TyreFriction.Drift.Towards(car.Friction, drift.ExitShare) : car.Friction;
        if (car.TractionHelper) drive *= 1f - car.TractionHelperStrength * 0.6f * Math.Clamp(MathF.Abs(SlipAngle) / 25f, 0f, 1f);
        if (car.ESP && MathF.Abs(SlipAngle) > 8f) drive *= 0.5f;

        UpdateSteering(dt, driving ? car.Steer : 0f, speed * 3.6f);

        float rearShare = car.RearDriveShare;
        float torque = car.Mode == HandlingMode.Drift ? MathF.Max(car.EngineTorque, DriftMinTorque) : car.EngineTorque;
        torque *= car.AccelerationUpgrade * rb.Mass / ReferenceMass;
        float engineForce = drivetrain.Step(vf, drive, car.Direction, car.MaxSpeed, torque,
            car.MinEngineRPM, car.MaxEngineRPM, RearSpin(), dt);

        var wheels = car.WheelList;
        Suspension(wheels, dt);
        int drivenFront = 0, drivenRear = 0;
        float totalLoad = 0f;
        foreach (var w in wheels)
            if (w.IsGrounded) { if (w.IsFront) drivenFront++; else drivenRear++; totalLoad += w.Load; }

        float wheelMass = rb.Mass / 4f;
        float nominalLoad = rb.Mass * 9.81f / 4f;
        // The brakes share their force by load, as a brake balance valve does, so every tyre brakes to its grip.
        float brakeForce = brake * car.BrakingDeceleration * rb.Mass;
        bool holding = drive < 0.01f && speed < 0.5f;
        if (!holding) holdAnchor = null;
        else holdAnchor ??= rb.WorldCenterOfMass;
        var crept = holding ? rb.WorldCenterOfMass - holdAnchor!.Value : Vector3.Zero;
        foreach (var w in wheels)
        {
            if (!w.IsGrounded) { Spin(w, vf, dt, false); continue; }
            float share = w.IsFront ? 1f - rearShare : rearShare;
            int count = w.IsFront ? drivenFront : drivenRear;
            float wheelDrive = count > 0 ? engineForce * share / count : 0f;
            float wheelBrake = brakeForce * w.Load / MathF.Max(1f, totalLoad);
            if (!w.IsFront) wheelBrake += handbrake * car.BrakingDeceleration * rb.Mass * 0.5f;
            bool handbraked = !w.IsFront && handbrake > 0.5f;
            Tyre(w, wheelDrive, wheelBrake, holding, crept, handbraked, wheelMass, nominalLoad, friction, dt);
        }

        var tyreForce = Vector3.Zero;
        foreach (var (force, point) in pending)
        {
            rb.AddForceAtPosition(force, point);
            tyreForce += force;
        }
        pending.Clear();
        if (GroundedWheels >= 3)
        {
            float thrust = DriftControl.Thrust(car, tyreForce - up * Vector3.Dot(tyreForce, up), v, drive);
            if (thrust > 0f) rb.AddForce(Vector3.Normalize(v) * thrust);
        }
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
        LockAngle = SteeringModel.Lock(car, speedKmh);
        float target = SteeringModel.Curve(steer) * LockAngle;
        if (car.CounterSteering && car.Direction > 0 && speedKmh > 15f)
            target = Math.Clamp(target + SlipAngle, -LockAngle, LockAngle);
        float rate = 220f * dt;
        steerAngle += Math.Clamp(target - steerAngle, -rate, rate);
        foreach (var w in car.WheelList) w.SteerAngle = w.IsFront ? steerAngle : 0f;
    }

    private float RearSpin()
    {
        float spin = 0f;
        foreach (var w in car.WheelList) if (!w.IsFront && w.IsSliding) spin += 0.5f;
        return spin;
    }

    private void Suspension(List<VehicleWheel> wheels, float dt)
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
            // a bump stop in the last quarter of the travel, so hard landings rarely put the body on the road
            force += k * BumpStop * MathF.Max(0f, w.Compression - 0.75f * travel);
            var partner = wheels[i ^ 1];   // the other wheel on the axle
            float antiRoll = w.IsFront ? car.AntiRollFront : car.AntiRollRear;
            if (car.Mode == HandlingMode.Drift) antiRoll = MathF.Min(antiRoll, DriftAntiRoll);
            force += (w.Compression - partner.Compression) * antiRoll;
            force = Math.Clamp(force, 0f, maxForce);
            w.Load = force;
            var centre = t.TransformPoint(car.MountPoint(w)) - up * (travel - w.Compression);
            pending.Add((up * force, centre));
        }
    }

    private void Tyre(VehicleWheel w, float drive, float brake, bool holding, Vector3 crept, bool handbraked, float wheelMass,
        float nominalLoad, TyreFriction friction, float dt)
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

        float mu = (w.IsFront ? friction.Front : friction.Rear) * car.Setup.Grip * TyreFriction.LoadFactor(w.Load, nominalLoad);
        float grip = mu * w.Load;
        float gripLong = grip * TyreFriction.LongitudinalGrip;
        float cancelLong = MathF.Abs(vf) * wheelMass / dt;
        float cancelSide = MathF.Abs(vs) * wheelMass * 0.9f / dt;

        float alpha = MathF.Atan2(MathF.Abs(vs), MathF.Max(MathF.Abs(vf), 3f)) * 180f / MathF.PI;
        float fy = -MathF.Sign(vs) * MathF.Min(grip * friction.Curve(alpha), cancelSide);

        // Longitudinal: engine, then brakes and rolling resistance against the motion.
        float resist = brake + RollingResistance * w.Load;
        float fx = drive - MathF.Sign(vf) * MathF.Min(resist, cancelLong);
        if (holding)
        {
            // Parked: the tyre stops what is left of its roll and holds the car's share of the slope.
            var slope = new Vector3(0f, -9.81f, 0f);
            slope -= n * Vector3.Dot(slope, n);
            // Gravity pulls all through the step, so half of its pull is met up front; what the car has
            // moved since it stopped is drawn back a little every step, so it stays where it stopped.
            float pull = HoldPull / (dt * dt);
            fx = -(vf / dt + 0.5f * Vector3.Dot(slope, fwd) + Vector3.Dot(crept, fwd) * pull) * wheelMass;
            fy = -(vs / dt + 0.5f * Vector3.Dot(slope, side) + Vector3.Dot(crept, side) * pull) * wheelMass;
            float total = MathF.Sqrt(fx * fx + fy * fy);
            if (total > grip) { fx *= grip / total; fy *= grip / total; }
        }

        bool sliding = false;
        float available = gripLong * MathF.Sqrt(MathF.Max(0f, 1f - fy * fy / MathF.Max(1e-3f, grip * grip)));
        if (!holding && MathF.Abs(fx) > available)
        {
            bool braking = MathF.Abs(drive) < brake;
            // The handbrake locks the rear wheels whatever the anti-lock says: that is what it is for.
            bool assisted = braking ? car.ABS && !handbraked : car.TCS;
            if (assisted) fx = MathF.Sign(fx) * available * 0.95f;
            else
            {
                // Spinning or locked: the tyre slides, and what grip is left is shared out.
                sliding = true;
                float ex = fx / gripLong, ey = fy / MathF.Max(1e-3f, grip);
                float scale = friction.Slide / MathF.Max(MathF.Sqrt(ex * ex + ey * ey), 1e-3f);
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
        if (GroundedWheels < 3)
        {
            AirControl(dt);
            if (GroundedWheels == 0) airborne += dt;
            return;
        }
        if (airborne > 0.3f) landingLeft = LandingSeconds;
        airborne = 0f;
        if (landingLeft > 0f) { landingLeft -= dt; SettleLanding(dt); }
        var rb = car.Body;
        var t = car.Transform;
        var up = t.Up;
        float speed = MathF.Abs(vf);
        if (speed < 3f) return;

        float yawRate = Vector3.Dot(rb.AngularVelocity, up);
        if (car.Mode == HandlingMode.Drift || drift.Exiting)
        {
            drift.Steer(car, SlipAngle, pathTurnRate, dt);
            return;
        }
        float tan = MathF.Tan(steerAngle * MathF.PI / 180f);
        float wantedYaw = -vf * tan / MathF.Max(1f, car.WheelbaseLength);
        float grip = car.Friction.Front * car.Setup.Grip * 9.81f * (1f + car.Setup.Downforce * speed * speed / MathF.Max(1f, rb.Mass * 9.81f));
        float limit = 1.1f * grip / speed;
        wantedYaw = Math.Clamp(wantedYaw, -limit, limit);

        if (car.ESP)
        {
            float excess = yawRate - wantedYaw;
            if (MathF.Abs(yawRate) > MathF.Abs(wantedYaw) + 0.05f || MathF.Abs(SlipAngle) > 6f)
                rb.AddTorque(-up * excess * 0.25f, ForceMode.VelocityChange);
        }
        if (car.SteeringHelper)
        {
            // Catches a slide: only the sideways speed past a few degrees of slip is turned back
            // towards the heading, so the cornering itself is the tyres' work.
            float allowed = MathF.Tan(HelperSlip * MathF.PI / 180f) * speed;
            float over = MathF.Abs(vs) - allowed;
            if (over > 0f) rb.AddForce(-t.Right * MathF.Sign(vs) * over * car.SteerHelperStrength * 2f * dt, ForceMode.VelocityChange);
        }
    }

    private const float HelperSlip = 8f;

    /// <summary>
    /// Just after a jump lands, the body's pitching and rolling is damped hard, so springs that
    /// bottomed out cannot throw it back up on its nose or tail.
    /// </summary>
    private void SettleLanding(float dt)
    {
        var rb = car.Body;
        var up = car.Transform.Up;
        var w = rb.AngularVelocity;
        var tilt = w - up * Vector3.Dot(w, up);
        rb.AddTorque(-tilt * MathF.Min(1f, LandingDamping * dt), ForceMode.VelocityChange);
    }

    private const float LandingSeconds = 0.6f, LandingDamping = 8f;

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
        if (GroundedWheels > 0) rb.AddForce(-up * speed * speed * car.Setup.Downforce);
    }
}
