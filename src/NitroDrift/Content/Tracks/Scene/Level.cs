using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Scene;

/// <summary>
/// One track layout of a race scene: direction, start and finish on the rank path, the grid,
/// the start and finish effects, the fly-over shots and camera, and the countdown figures.
/// </summary>
public sealed class Level : Component
{
    /// <summary>True races in increasing rank-path index.</summary>
    public bool isForward = true;
    /// <summary>The lap counter every car starts with.</summary>
    public int lapOutStart;
    /// <summary>Rank-path index of the first waypoint ahead of the grid; also the first AI path index.</summary>
    public int startRank;
    /// <summary>Rank-path index of the finish.</summary>
    public int endRank;
    /// <summary>Rank-path index counted as already passed at the start.</summary>
    public int currentRankWayPoint;

    public Transform[] aiSpawnPoint = Array.Empty<Transform>();
    public Transform? playerSpawnPoint;

    public SceneObject? fireStartPos;
    public SceneObject? fireEndPos;

    public Transform? pos0start, pos0end, pos1start, pos1end, pos2start, pos2end;
    /// <summary>The fly-over camera object.</summary>
    public Transform? camera;
    /// <summary>The countdown figures, shown one at a time in index order.</summary>
    public SceneObject[] fonts = Array.Empty<SceneObject>();
}
