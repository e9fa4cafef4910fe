using System.Numerics;

namespace NitroDrift.Replay;

/// <summary>
/// Where the run ended: the step the player's car finished on, its time and place, whether it
/// completed the race (every lap, or last car standing) or was put out, and where every car of
/// the field was at that moment (centre of mass, in the field's order).
/// </summary>
public sealed record RaceFinish(int Step, float Seconds, int Rank, bool Completed, IReadOnlyList<Vector3> Positions)
{
    /// <summary>A better run: a completed race beats one put out; the faster completed race, or the longer-lasting other.</summary>
    public bool Beats(RaceFinish other) =>
        Completed != other.Completed ? Completed : Completed ? Seconds < other.Seconds : Seconds > other.Seconds;
}
