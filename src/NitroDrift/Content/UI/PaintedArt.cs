using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>
/// Pictures painted in code, each painted once per process: painting is a distance test per pixel
/// per shape, and every menu load asks for the same pictures again. Every call still hands out a
/// texture of its own, so a screen that edits or tints its copy changes no other.
/// </summary>
public static class PaintedArt
{
    [KeepAcrossResets("pictures painted from fixed recipes; the same in every run and slow to paint again")]
    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);

    /// <summary>A fresh copy of the picture <paramref name="paint"/> makes; <paramref name="name"/> names one recipe only.</summary>
    public static Sprite Once(string name, Func<Sprite> paint)
    {
        Sprite first;
        lock (Painted)
        {
            if (!Painted.TryGetValue(name, out first!)) Painted[name] = first = paint();
        }
        var t = first.Texture;
        var copy = new Texture2D(t.Width, t.Height, (byte[])t.Pixels.Clone()) { Name = t.Name, Smooth = t.Smooth, Repeat = t.Repeat };
        copy.Apply();
        return new Sprite(copy, first.Region, first.Name) { Pivot = first.Pivot };
    }
}
