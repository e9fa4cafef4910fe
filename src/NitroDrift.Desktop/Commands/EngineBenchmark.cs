/*
 * Measures the engine's frame cost without a window. It hangs the spinning behaviours under one
 * root, starts a routine on the first 200 of them, steps the engine for a while and then prints
 * the mean over 600 frames of 1/60 s.
 */
using System.Collections;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands;

/// <summary>--bench engine: 2,000 active behaviours and 200 running routines, stepped headless.</summary>
public sealed class EngineBenchmark : BenchCommand.IBenchmark
{
    public string Name => "engine";

    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected override void OnFrame()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalEulerAngles = new System.Numerics.Vector3(0, angle, 0);
        }

        /// <summary>
        /// Never ends, so the number of running routines stays level during the measurement, and it
        /// alternates a null yield with a timed wait to exercise both.
        /// </summary>
        public IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                yield return new WaitForSeconds(0.05f);
            }
        }
    }

    public int Run(DesktopOptions options)
    {
        GameEngine.Initialize(headless: true);
        var root = new SceneObject("bench");
        var spinners = new List<Spinner>();
        for (int i = 0; i < 2000; i++)
            spinners.Add(new SceneObject("b" + i, root.Transform).AddComponent<Spinner>());
        for (int i = 0; i < 200; i++) spinners[i].StartRoutine(spinners[i].Pulse());
        // Stepped before measuring, so the first frames of the new objects stay out of the mean.
        GameEngine.Step(60);
        double ms = GameEngine.MeasureMeanFrameMilliseconds(600, 1f / 60f);
        Console.WriteLine($"engine: {GameEngine.ActiveBehaviourCount} behaviours, {GameEngine.RunningRoutineCount} routines, mean frame {ms:0.000} ms");
        return 0;
    }
}
