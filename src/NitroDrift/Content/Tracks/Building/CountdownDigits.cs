using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Chunky slanted seven-segment figures for the countdown, facing +Z, about 1.8 m tall. Drawn unlit:
/// the face is a bright amber that reads over any sky or snow, lit from within by a pale core, with a
/// dark rim round each segment.
/// </summary>
public static class CountdownDigits
{
    private const float W = 1.0f, H = 1.8f, T = 0.3f, Slant = 0.18f;
    private static readonly Color Face = Color.FromHex("#FFA51F");
    private static readonly Color Core = Color.FromHex("#FFE7A3");
    private static readonly Color Side = Color.FromHex("#E06A00");
    private static readonly Color Edge = Color.FromHex("#1A1208");

    // Segments a..g: top, upper right, lower right, bottom, lower left, upper left, middle.
    [KeepAcrossResets("the segment table of the countdown digits; never changes")]
    private static readonly Dictionary<char, string> Lit = new()
    {
        ['0'] = "abcdef", ['1'] = "bc", ['2'] = "abged", ['3'] = "abgcd", ['4'] = "fgbc",
        ['5'] = "afgcd", ['6'] = "afgedc", ['7'] = "abc", ['8'] = "abcdefg", ['9'] = "abcdfg",
    };

    public static Mesh Build(char digit)
    {
        if (!Lit.TryGetValue(digit, out var segments)) throw new ArgumentException($"no figure for '{digit}'");
        var b = new MeshBuilder();
        var shear = Matrix4x4.Identity;
        shear.M21 = Slant;
        b.Transform = shear;
        foreach (var seg in segments)
        {
            var (centre, size) = Segment(seg);
            PropShapes.Box(b, centre + new Vector3(0, 0, -0.08f), size + new Vector3(0.14f, 0.14f, 0), Edge);
            PropShapes.Box(b, centre, size, Side, Side, Side);
            // the front face and a pale core standing just proud of it
            var h = size * 0.5f;
            var front = centre.Z + h.Z + 0.002f;
            b.AddQuadFacing(new(centre.X - h.X, centre.Y - h.Y, front), new(centre.X + h.X, centre.Y - h.Y, front),
                new(centre.X + h.X, centre.Y + h.Y, front), new(centre.X - h.X, centre.Y + h.Y, front), Vector3.UnitZ, Face);
            var c = h * 0.45f;
            front += 0.002f;
            b.AddQuadFacing(new(centre.X - c.X, centre.Y - c.Y, front), new(centre.X + c.X, centre.Y - c.Y, front),
                new(centre.X + c.X, centre.Y + c.Y, front), new(centre.X - c.X, centre.Y + c.Y, front), Vector3.UnitZ, Core);
        }
        return b.ToMesh($"Countdown{digit}");
    }

    /// <summary>
    /// Upright bars are T longer than half the height, so they overlap the level bars and close the
    /// corners.
    /// </summary>
    private static (Vector3 Centre, Vector3 Size) Segment(char s) => s switch
    {
        'a' => (new Vector3(0, H / 2, 0), new Vector3(W, T, T)),
        'g' => (new Vector3(0, 0, 0), new Vector3(W, T, T)),
        'd' => (new Vector3(0, -H / 2, 0), new Vector3(W, T, T)),
        'b' => (new Vector3(W / 2, H / 4, 0), new Vector3(T, H / 2 + T, T)),
        'c' => (new Vector3(W / 2, -H / 4, 0), new Vector3(T, H / 2 + T, T)),
        'e' => (new Vector3(-W / 2, -H / 4, 0), new Vector3(T, H / 2 + T, T)),
        'f' => (new Vector3(-W / 2, H / 4, 0), new Vector3(T, H / 2 + T, T)),
        _ => throw new ArgumentException($"no segment '{s}'"),
    };
}
