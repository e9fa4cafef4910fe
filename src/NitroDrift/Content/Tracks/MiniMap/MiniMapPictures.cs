using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.MiniMap;

/// <summary>
/// The mini-map content: one track picture and scale per race scene, and the marker arrow.
/// The scale assumes the picture is shown <see cref="DisplaySize"/> units wide.
/// </summary>
public static class MiniMapPictures
{
    /// <summary>Width and height the HUD shows a track picture at, in 1280x720 reference units.</summary>
    public const float DisplaySize = 220f;
    public const string PicturePrefix = "minimap";

    public readonly record struct Picture(Sprite Sprite, float Scale, Vector3 Centre);

    private sealed record Painted(byte[] Pixels, float Scale, Vector3 Centre);

    // A picture takes a nearest-road query per pixel, and every menu load shows all of them.
    [KeepAcrossResets("the painted picture of each circuit; the same in every run and slow to paint again")]
    private static readonly Dictionary<TrackDefinition, Painted> PaintedByCircuit = new(ReferenceEqualityComparer.Instance);

    /// <summary>A new texture of the circuit's picture each call (painted once per circuit), with its scale and centre.</summary>
    public static Picture Make(TrackDefinition def, string name)
    {
        var painted = PaintedOf(def);
        var tex = new Texture2D(MiniMapPainter.Size, MiniMapPainter.Size, (byte[])painted.Pixels.Clone()) { Name = name };
        return new Picture(new Sprite(tex, name), painted.Scale, painted.Centre);
    }

    private static Painted PaintedOf(TrackDefinition def)
    {
        lock (PaintedByCircuit)
        {
            if (PaintedByCircuit.TryGetValue(def, out var painted)) return painted;
            var path = def.BuildPath();
            var (centre, mpp) = MiniMapPainter.Frame(path);
            // Map units per metre: the picture spans Size pixels of mpp metres and is shown DisplaySize wide.
            float fs = DisplaySize / (MiniMapPainter.Size * mpp);
            painted = new Painted(MiniMapPainter.Paint(path, "").Pixels, fs, centre);
            PaintedByCircuit[def] = painted;
            return painted;
        }
    }

    /// <summary>Makes the pictures (index = scene number) and the arrow loadable by name.</summary>
    public static void Register(IReadOnlyList<TrackDefinition> races)
    {
        for (int i = 0; i < races.Count; i++)
        {
            var def = races[i];
            string name = PicturePrefix + i;
            Resources.RegisterFactory(name, () => Make(def, name).Sprite);
        }
        Resources.RegisterFactory(ArrowSprite.ResourceName, () => ArrowSprite.Create());
    }

    /// <summary>Scale per scene number, for the mini-map's table.</summary>
    public static float[] Scales(IReadOnlyList<TrackDefinition> races) =>
        races.Select(d => DisplaySize / (MiniMapPainter.Size * MiniMapPainter.Frame(d.BuildPath()).MetresPerPixel)).ToArray();
}
