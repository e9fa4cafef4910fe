using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>
/// Drives a race from a replay: at the start of every step the recorded inputs go on the player's
/// car and the recorded nitro presses act, where the player's controls would have. It compares
/// the field's fingerprint with the recording at every step and every car's place at the finish,
/// and keeps the first step where they part.
/// </summary>
public sealed class RacePlayback
{
    private readonly GameControll race;
    private readonly ReplayFile file;
    private int nextInput, nextBoost;

    public RacePlayback(GameControll race, ReplayFile file)
    {
        this.race = race;
        this.file = file;
        race.StepStarting += OnStep;
        race.RaceOver += _ => OnFinish();
    }

    public ReplayVerdict Verdict { get; private set; } = ReplayVerdict.Playing;
    /// <summary>The first step whose field differed from the recording's, or -1.</summary>
    public int PartedAt { get; private set; } = -1;
    /// <summary>What differed, for the player or the command line.</summary>
    public string? Difference { get; private set; }

    /// <summary>The recorded race has ended: every recorded step has been played.</summary>
    public bool IsPastTheRecording => race.CurrentStep > file.Finish.Step;

    private void OnStep(int step)
    {
        if (step == file.Finish.Step && file.Finish.StoppedBetweenSteps)
        {
            // the recording stopped between this step and the one before: the field is where it was left
            if (Verdict == ReplayVerdict.Playing) CompareFinish();
            return;
        }
        if (step > file.Finish.Step)
        {
            if (Verdict == ReplayVerdict.Playing) Part(step, $"the recorded finish at step {file.Finish.Step} did not come");
            return;
        }
        if (step < file.Checks.Count && Verdict == ReplayVerdict.Playing && FieldFingerprint.Of(race.Ranking.Cars) != file.Checks[step])
            Part(step, $"the cars part from the recording at step {step}");
        var car = race.PlayerCar;
        while (nextInput + 1 < file.Inputs.Count && file.Inputs[nextInput + 1].Step <= step) nextInput++;
        if (car != null && nextInput < file.Inputs.Count && file.Inputs[nextInput].Step <= step)
            file.Inputs[nextInput].Inputs.ApplyTo(car);
        while (nextBoost < file.Boosts.Count && file.Boosts[nextBoost].Step <= step)
        {
            if (file.Boosts[nextBoost].Step == step) race.ReplayNitro(file.Boosts[nextBoost].Kind);
            nextBoost++;
        }
    }

    private void OnFinish()
    {
        if (Verdict != ReplayVerdict.Playing) return;
        var finish = file.Finish;
        if (race.CurrentStep != finish.Step || finish.StoppedBetweenSteps)
        {
            Part(Math.Min(race.CurrentStep, finish.Step), $"the race ended at step {race.CurrentStep}, the recording at step {finish.Step}");
            return;
        }
        CompareFinish();
    }

    private void CompareFinish()
    {
        var finish = file.Finish;
        var now = RaceRecorder.Positions(race);
        if (!now.SequenceEqual(finish.Positions))
        {
            Part(finish.Step, $"the cars are elsewhere at the end (step {finish.Step})");
            return;
        }
        Verdict = ReplayVerdict.Matches;
    }

    private void Part(int step, string why)
    {
        Verdict = ReplayVerdict.Differs;
        PartedAt = step;
        Difference = why;
    }
}
