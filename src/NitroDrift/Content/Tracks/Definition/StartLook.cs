using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Definition;

/// <summary>How a circuit dresses its start: the gantry's build and colours, the grid paint and the pit garages.</summary>
public sealed record StartLook
{
    public GantryKind Gantry { get; init; } = GantryKind.Truss;
    /// <summary>Posts and beams of the gantry.</summary>
    public required Color Frame { get; init; }
    /// <summary>Neon strips, lanterns, flags and pit signs.</summary>
    public required Color Accent { get; init; }
    public required Color GridPaint { get; init; }
    public required Color PitWall { get; init; }
    public required Color PitRoof { get; init; }
    /// <summary>Which side of the start straight the pit garages stand on (+1 right in the lap's direction).</summary>
    public int PitSide { get; init; } = -1;

    public static StartLook Default { get; } = new()
    {
        Frame = Color.FromHex("#39404A"), Accent = Color.FromHex("#FF8A00"), GridPaint = new Color(0.95f, 0.95f, 0.95f),
        PitWall = Color.FromHex("#D5D9DE"), PitRoof = Color.FromHex("#39404A"),
    };
}
