/*
 * Builds complete replay files in memory without running a race, for the format and fuzz tests.
 * Race takes a length in seconds, derives the step count and fills inputs, poses and checks to fit
 * it, with Header supplying the fixed description of the race. The random numbers come from a
 * fixed seed and are drawn in a fixed order, so equal arguments give equal content.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Replay;

/// <summary>Replay files made up for the format tests: a race of any length with inputs that change as a driver's do.</summary>
internal static class ReplaySamples
{
    /// <summary>
    /// Field is a new array on each call, so two headers are not equal as records even when their
    /// content is.
    /// </summary>
    public static ReplayHeader Header(string? version = null) => new()
    {
        ProgramVersion = version ?? ProgramVersion.Current, Purpose = ReplayPurpose.Career, MapId = 140, SceneId = 3,
        Layout = 2, Car = new DrivenCar(16, 1, 2, 3, 4, new Color(0.25f, 0.5f, 1f)),
        Seed = -7, Canisters = 3, Field = new[] { new FieldSlot(4, 1), new FieldSlot(0, 2), new FieldSlot(9, 0) },
    };

    /// <summary>
    /// <paramref name="seconds"/> of racing where steering and throttle change on every step (an
    /// autopilot's or a gamepad's inputs), drifts and nitro now and then.
    /// </summary>
    public static ReplayFile Race(float seconds, string? version = null)
    {
        // The race runs 50 steps a second after the release: 3 s ends at step 301 + 150 = 451.
        int release = 301, steps = release + (int)(seconds * 50);
        var inputs = new List<InputChange>();
        var rng = new Random(5);
        for (int s = 0; s <= steps; s++)
        {
            // Stays within 30,200 either way, inside the range of a short.
            short steer = (short)(MathF.Sin(s * 0.037f) * 30000 + rng.Next(-200, 200));
            short throttle = (short)(s < release ? 32767 : 20000 + rng.Next(0, 12000));
            // Drifts on steps 351 to 399 of each 400.
            var mode = s % 400 > 350 ? HandlingMode.Drift : HandlingMode.Racing;
            inputs.Add(new InputChange(s, new CarInputs(throttle, steer, (short)(s % 300 < 20 ? 32767 : 0), 0, mode)));
        }
        var poses = new List<GhostPose>();
        // Poses start at the release, not at step 0, and t is the time since then in seconds.
        for (int s = release; s <= steps; s += ReplayFile.PoseInterval)
        {
            float t = (s - release) * 0.02f;
            poses.Add(new GhostPose(new Vector3(MathF.Cos(t * 0.1f) * 300f, 2f + MathF.Sin(t), MathF.Sin(t * 0.1f) * 300f),
                Quaternion.CreateFromYawPitchRoll(t * 0.1f, 0.01f, 0f)));
        }
        // One check for each step from 0 to the last, hence the extra element.
        var checks = new ushort[steps + 1];
        // Random values hardly compress, which keeps the size test demanding.
        for (int i = 0; i < checks.Length; i++) checks[i] = (ushort)rng.Next(65536);
        // The last lap ends on the finish step: 1,301 steps give laps at 433, 867 and 1,301.
        return new ReplayFile
        {
            Header = Header(version), ReleaseStep = release, Inputs = inputs,
            Boosts = new[] { new BoostPress(release + 400, NitroPressKind.Button), new BoostPress(release + 450, NitroPressKind.TankOnly) },
            Checks = checks, Poses = poses, LapSteps = new[] { steps / 3, 2 * steps / 3, steps },
            Finish = new RaceFinish(steps, seconds, 2, FinishKind.Completed, new[] { new Vector3(1.5f, 2f, -3f), new Vector3(-1e-3f, 0f, 1e4f) }),
        };
    }
}
