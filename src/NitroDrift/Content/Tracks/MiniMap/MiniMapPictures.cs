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
    private static readonly Dictionary<TrackDefinition, Lazy<Painted>> PaintedByCircuit = new(ReferenceEqualityComparer.Instance);

    /// <summary>A new texture of the circuit's picture each call (painted once per circuit), with its scale and centre.</summary>
    public static Picture Make(TrackDefinition def, string name)
    {
        var painted = PaintingOf(def).Value;
        var tex = new Texture2D(MiniMapPainter.Size, MiniMapPainter.Size, (byte[])painted.Pixels.Clone()) { Name = name };
        return new Picture(new Sprite(tex, name), painted.Scale, painted.Centre);
    }

    /// <summary>Paints the circuits not painted yet on the calling worker thread, so the screens that show them find them ready.</summary>
    public static void PaintAhead(IEnumerable<TrackDefinition> circuits)
    {
        foreach (var def in circuits) _ = PaintingOf(def).Value;
    }

    // a load while a worker paints the same circuit waits for that painting; other circuits go on meanwhile
    private static Lazy<Painted> PaintingOf(TrackDefinition def)
    {
        lock (PaintedByCircuit)
        {
            if (!PaintedByCircuit.TryGetValue(def, out var painting))
                PaintedByCircuit[def] = painting = new Lazy<Painted>(() => Paint(def), LazyThreadSafetyMode.ExecutionAndPublication);
            return painting;
        }
    }

    private static Painted Paint(TrackDefinition def)
    {
        var path = def.BuildPath();
        var (centre, mpp) = MiniMapPainter.Frame(path);
        // Map units per metre: the picture spans Size pixels of mpp metres and is shown DisplaySize wide.
        float fs = DisplaySize / (MiniMapPainter.Size * mpp);
        return new Painted(MiniMapPainter.Paint(path, "").Pixels, fs, centre);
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
