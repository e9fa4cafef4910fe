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

    public static Picture Make(TrackDefinition def, string name)
    {
        var path = def.BuildPath();
        var tex = MiniMapPainter.Paint(path, name);
        var (centre, mpp) = MiniMapPainter.Frame(path);
        // Map units per metre: the picture spans Size pixels of mpp metres and is shown DisplaySize wide.
        float fs = DisplaySize / (MiniMapPainter.Size * mpp);
        return new Picture(new Sprite(tex, name), fs, centre);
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
