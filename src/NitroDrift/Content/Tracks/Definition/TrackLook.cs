using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Definition;

/// <summary>One environment's palette and lighting mood. The horizon colour is also the fog colour.</summary>
public sealed record TrackLook
{
    public required Color SkyTop { get; init; }
    public required Color Horizon { get; init; }
    public float FogStart { get; init; } = 120f;
    public float FogEnd { get; init; } = 900f;
    public required Color Ambient { get; init; }
    public required Color SunColor { get; init; }
    public float SunIntensity { get; init; } = 1f;
    /// <summary>Pitch (down from the horizon) and yaw of the sun's travel direction, degrees.</summary>
    public Vector2 SunAngles { get; init; } = new(50f, 30f);

    public required Color Asphalt { get; init; }
    public required Color AsphaltAlt { get; init; }
    public required Color LineColor { get; init; }
    public Color CentreLineColor { get; init; } = Color.White;
    public required Color KerbA { get; init; }
    public required Color KerbB { get; init; }
    public required Color Shoulder { get; init; }

    public required Color WallA { get; init; }
    public required Color WallB { get; init; }
    public required Color WallTop { get; init; }
    public float WallHeight { get; init; } = 1.1f;
    /// <summary>Metres of one colour before the wall pattern alternates.</summary>
    public float WallStripe { get; init; } = 4f;

    public required Color GroundNear { get; init; }
    public required Color GroundFar { get; init; }
    public required Color GroundHigh { get; init; }
    public float HillAmplitude { get; init; } = 12f;
    public float HillScale { get; init; } = 260f;

    /// <summary>A sea at this height, or none.</summary>
    public float? WaterLevel { get; init; }
    public Color Water { get; init; } = new(0.1f, 0.45f, 0.6f);
    /// <summary>Ground-plane direction in which the land falls into the sea.</summary>
    public Vector2 SeaDirection { get; init; } = new(1, 0);
    /// <summary>How far beyond the circuit's centre the coast begins along the sea direction (metres).</summary>
    public float CoastOffset { get; init; } = 200f;
    /// <summary>The sand between the land and the sea, reaching this high above the water (metres).</summary>
    public Color Beach { get; init; } = new(0.9f, 0.83f, 0.62f);
    public float BeachHeight { get; init; } = 5f;
    /// <summary>The light water over the sand along the shore, see-through towards the open sea.</summary>
    public Color Shallows { get; init; } = new(0.3f, 0.85f, 0.82f, 0.6f);
    /// <summary>Rocks strewn along the shore line, per 100 m of coast.</summary>
    public float ShoreRocks { get; init; }
    public Color ShoreRock { get; init; } = new(0.45f, 0.42f, 0.4f);

    public required Color Backdrop { get; init; }
}
