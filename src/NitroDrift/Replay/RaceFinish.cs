using System.Numerics;

namespace NitroDrift.Replay;

/// <summary>How a recorded run ended.</summary>
public enum FinishKind : byte
{
    /// <summary>The player left the race before its end (back to the garage, a restart).</summary>
    Left = 0,
    /// <summary>The race ended with the player put out (eliminated, or behind when the laps ran out for the winner).</summary>
    PutOut = 1,
    /// <summary>The player completed the race: every lap, or last car standing.</summary>
    Completed = 2,
    /// <summary>A practice session kept at the end of its best lap, whose time is the finish's.</summary>
    Lap = 3,
}

/// <summary>
/// Where the run ended: the step the recording stopped at, the player's time and place, how it
/// ended, and where every car of the field was at that moment (centre of mass, in the field's order).
/// </summary>
public sealed record RaceFinish(int Step, float Seconds, int Rank, FinishKind Kind, IReadOnlyList<Vector3> Positions)
{
    public bool Completed => Kind is FinishKind.Completed or FinishKind.Lap;

    /// <summary>The recording stopped between two steps rather than at the race's end.</summary>
    public bool StoppedBetweenSteps => Kind is FinishKind.Left or FinishKind.Lap;

    /// <summary>A better run: a completed race beats one put out; the faster completed race, or the longer-lasting other.</summary>
    public bool Beats(RaceFinish other) =>
        Completed != other.Completed ? Completed : Completed ? Seconds < other.Seconds : Seconds > other.Seconds;
}
