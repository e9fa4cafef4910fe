using System.Numerics;

namespace NitroDrift.Replay;

/// <summary>Where the player's car was at one sample of a run: kept to the centimetre and 1/32767 of a quaternion.</summary>
public readonly record struct GhostPose(Vector3 Position, Quaternion Rotation);
