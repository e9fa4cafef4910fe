using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles.Proving;

/// <summary>
/// Drives one car on a flat proving ground, headless, the way a player would: full throttle from
/// rest, full brakes from 100 km/h, a held corner at a steady speed, a drift held with the steering.
/// Every run starts a fresh world, so the figures are the same on every machine and every run.
/// </summary>
public static class HandlingProbe
{
    private const float Step = 0.02f;
    private const float GroundSize = 8000f;
    private static readonly Vector3 StartPoint = new(0f, 1.2f, GroundSize / 2f - 200f);

    /// <summary>Builds the car under test at a pose (with its stats applied); it is the only car on the ground.</summary>
    public delegate VehicleController CarFactory(Vector3 position, Quaternion rotation);

    public static HandlingFigures Measure(CarFactory spawn)
    {
        var (zeroToHundred, top) = Straight(spawn);
        var (driftHalf, loss) = Drift(spawn, 0.5f);
        var (driftFull, _) = Drift(spawn, 1f);
        return new HandlingFigures(zeroToHundred, top, Stop(spawn), Lateral(spawn, 60f), Lateral(spawn, 120f),
            driftHalf, driftFull, loss);
    }

    /// <summary>0-100 km/h time (s) from rest and the top speed (km/h) the car settles at.</summary>
    public static (float ZeroToHundred, float TopSpeed) Straight(CarFactory spawn)
    {
        var car = Ground(spawn);
        car.Throttle = 1f;
        float t100 = Until(() => car.Speed >= 100f, 40f);
        float best = car.Speed, bestAt = 0f, t = 0f;
        // flat out until the speed has stopped climbing for three seconds
        while (t < 80f && t - bestAt < 3f)
        {
            Frame();
            t += Step;
            if (car.Speed > best + 0.1f) { best = car.Speed; bestAt = t; }
        }
        return (t100, MathF.Max(best, car.Speed));
    }

    /// <summary>Distance (m) from full brakes at 100 km/h to a standstill.</summary>
    public static float Stop(CarFactory spawn)
    {
        var car = Ground(spawn);
        car.Throttle = 1f;
        if (Until(() => car.Speed >= 100f, 40f) < 0f) return float.NaN;
        var from = car.Transform.Position;
        car.Throttle = 0f;
        car.Brake = 1f;
        if (Until(() => car.Speed < 0.5f, 30f) < 0f) return float.NaN;
        return Vector3.Distance(from, car.Transform.Position);
    }

    /// <summary>Cornering (g) at full lock while the throttle holds <paramref name="kmh"/>.</summary>
    public static float Lateral(CarFactory spawn, float kmh)
    {
        var car = Ground(spawn);
        car.Throttle = 1f;
        if (Until(() => car.Speed >= kmh, 40f) < 0f) return float.NaN;
        car.Steer = 1f;
        float sum = 0f;
        int samples = 0;
        for (float t = 0f; t < 6f; t += Step)
        {
            car.Throttle = Math.Clamp(0.5f + (kmh - car.Speed) * 0.25f, 0f, 1f);
            Frame();
            if (t < 4f) continue;
            float yaw = Vector3.Dot(car.Body.AngularVelocity, Vector3.UnitY);
            sum += MathF.Abs(yaw) * car.Speed / 3.6f / 9.81f;
            samples++;
        }
        return sum / samples;
    }

    /// <summary>
    /// A drift entered at 100 km/h with the throttle held, as the brake button enters it: the steady
    /// drift angle (degrees) and the speed it loses each second (km/h/s) over its first three seconds.
    /// </summary>
    public static (float Angle, float LossPerSecond) Drift(CarFactory spawn, float steer)
    {
        var car = EnterDrift(spawn, steer);
        if (car == null) return (float.NaN, float.NaN);
        float entry = car.Speed, sum = 0f;
        int samples = 0;
        for (float t = 0f; t < 3f; t += Step)
        {
            Frame();
            if (t < 1.5f) continue;
            sum += MathF.Abs(car.SlipAngle);
            samples++;
        }
        return (sum / samples, (entry - car.Speed) / 3f);
    }

    /// <summary>Seconds from leaving a full-steer drift (racing mode, steering centred) until the slip is under 3 degrees.</summary>
    public static float DriftExit(CarFactory spawn, float steer = 1f)
    {
        var car = EnterDrift(spawn, steer);
        if (car == null) return float.NaN;
        Run(2f);
        car.ApplyMode(HandlingMode.Racing);
        car.Steer = 0f;
        return Until(() => MathF.Abs(car.SlipAngle) < 3f, 5f);
    }

    private static VehicleController? EnterDrift(CarFactory spawn, float steer)
    {
        var car = Ground(spawn);
        car.Throttle = 1f;
        if (Until(() => car.Speed >= 100f, 40f) < 0f) return null;
        car.Steer = steer;
        car.ApplyMode(HandlingMode.Drift);
        return car;
    }

    /// <summary>A fresh world with only the flat ground and the car, settled on its wheels for a second.</summary>
    public static VehicleController Ground(CarFactory spawn)
    {
        GameEngine.Initialize(headless: true);
        Log.ConsoleEnabled = false;
        new SceneObject("Ground").AddComponent<MeshCollider>().Mesh = MeshPrimitives.Plane(GroundSize, GroundSize, 80);
        var car = spawn(StartPoint, Quaternion.Identity);
        car.ApplyMode(HandlingMode.Racing);
        Run(1f);
        return car;
    }

    private static void Frame() => GameEngine.Step(1, Step);

    private static void Run(float seconds) => GameEngine.Step((int)MathF.Round(seconds / Step), Step);

    /// <summary>Steps until the condition holds; the seconds it took, or -1 when it never did.</summary>
    private static float Until(Func<bool> condition, float maxSeconds)
    {
        for (float t = 0f; t < maxSeconds; t += Step)
        {
            if (condition()) return t;
            Frame();
        }
        return condition() ? maxSeconds : -1f;
    }
}
