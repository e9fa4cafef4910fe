using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Content.Tracks.Definition;

/// <summary>Everything that makes one circuit: its line, features, look, scenery and layouts.</summary>
public sealed record TrackDefinition
{
    /// <summary>The scene that shows it ("0".."3", "Guide").</summary>
    public required string SceneName { get; init; }
    public required GameText Title { get; init; }
    /// <summary>The centre line, metres; point 0 lies on the main straight.</summary>
    public required IReadOnlyList<Vector3> ControlPoints { get; init; }
    public float RoadWidth { get; init; } = 14f;
    public int Lanes { get; init; } = 3;
    public float BankPerCurvature { get; init; } = 220f;
    public float MaxBankDegrees { get; init; } = 7f;
    /// <summary>Where the jumps start, as fractions of the lap.</summary>
    public IReadOnlyList<float> JumpsAt { get; init; } = Array.Empty<float>();
    public required TrackLook Look { get; init; }
    public required IReadOnlyList<PropRule> Scenery { get; init; }
    /// <summary>How the start is dressed: gantry, grid paint, pit garages.</summary>
    public StartLook Start { get; init; } = StartLook.Default;
    /// <summary>The circuit's one landmark, placed before the rest of the scenery.</summary>
    public LandmarkPlacement? Landmark { get; init; }
    /// <summary>Big shapes on the horizon ring (mountains, skyline).</summary>
    public BackdropKind Backdrop { get; init; } = BackdropKind.None;
    public IReadOnlyList<PickupPlacement> Pickups { get; init; } = Array.Empty<PickupPlacement>();
    public required IReadOnlyList<LayoutDesign> Layouts { get; init; }
    public IReadOnlyList<ZonePlacement> Zones { get; init; } = Array.Empty<ZonePlacement>();
    /// <summary>The AI racing lines; line 0 is the one the player's car follows when it drives itself.</summary>
    public IReadOnlyList<AiLine> AiLines { get; init; } = new AiLine[] { new(0f, 0.5f), new(-3f, 0f), new(3f, 0f), new(0f, 1f) };
    /// <summary>Seeds the scenery so the circuit looks the same every time.</summary>
    public int SceneryRandomSeed { get; init; } = 1;

    public TrackPath BuildPath() =>
        new(ControlPoints, RoadWidth, JumpsAt, BankPerCurvature, MaxBankDegrees);
}
