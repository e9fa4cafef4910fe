namespace NitroDrift.Progression;

/// <summary>The summary of one map that the map list shows.</summary>
public sealed record MapArgs(
    int id,
    int sceneId,
    int gameMode,
    int limitCar,
    bool locked,
    int star,
    int lockedStarNum,
    int bestMin,
    int bestSecond,
    float bestMillisecond);
