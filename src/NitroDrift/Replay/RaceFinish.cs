using System.Numerics;

namespace NitroDrift.Replay;

/// <summary>
/// Where the run ended: the step the player's car finished on, its time and place, and where
/// every car of the field was after that step (centre of mass, in the field's order).
/// </summary>
public sealed record RaceFinish(int Step, float Seconds, int Rank, IReadOnlyList<Vector3> Positions);
