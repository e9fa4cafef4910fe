using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// The built geometry of one car model, in the car's own frame: origin on the centre line
/// <see cref="CarBuildContext.PivotHeight"/> above the ground, forward -Z. Shared by every spawn of the model; materials are made per spawn.
/// </summary>
public sealed class CarMeshSet
{
    public required Mesh Body { get; init; }
    public Mesh? Spoiler { get; init; }
    public required Mesh Glass { get; init; }
    public required Mesh Trim { get; init; }
    public required Mesh Lamps { get; init; }
    public required Mesh WheelLeft { get; init; }
    public required Mesh WheelRight { get; init; }
    /// <summary>Blue flames of the second boost level and orange ones of the first, drawn from <see cref="FlameOrigin"/>.</summary>
    public required Mesh Flame1 { get; init; }
    public required Mesh Flame2 { get; init; }
    /// <summary>Soft glow in front of the headlamps, drawn from <see cref="GlowOrigin"/>.</summary>
    public required Mesh Glow { get; init; }

    /// <summary>Wheel centres: front left, front right, rear left, rear right.</summary>
    public required Vector3[] WheelCentres { get; init; }
    public required Vector3 HeadPoint { get; init; }
    public required Vector3 FlameOrigin { get; init; }
    public required Vector3 GlowOrigin { get; init; }
    /// <summary>Where the bonnet camera sits.</summary>
    public required Vector3 BonnetEye { get; init; }
    /// <summary>Full size of the chassis collision box.</summary>
    public required Vector3 ChassisSize { get; init; }
    public required Vector3 ChassisCenter { get; init; }
    /// <summary>Height of the origin above the ground when the car stands on its wheels.</summary>
    public required float GroundOffset { get; init; }

    /// <summary>Every mesh of the set.</summary>
    public IEnumerable<Mesh> Meshes =>
        new[] { Body, Spoiler, Glass, Trim, Lamps, WheelLeft, WheelRight, Flame1, Flame2, Glow }.OfType<Mesh>();
}
