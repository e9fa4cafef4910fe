using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>
/// Pictures painted in code, each painted once per process: painting is a distance test per pixel
/// per shape, and every menu load asks for the same pictures again. Every call still hands out a
/// texture of its own, so a screen that edits or tints its copy changes no other. A picture can be
/// painted ahead on a worker thread (<see cref="Ahead"/>); a load that comes first paints it itself,
/// and one that comes while the worker paints waits for that painting instead of starting another.
/// </summary>
public static class PaintedArt
{
    [KeepAcrossResets("pictures painted from fixed recipes; the same in every run and slow to paint again")]
    private static readonly Dictionary<string, Lazy<Sprite>> Painted = new(StringComparer.Ordinal);

    /// <summary>A fresh copy of the picture <paramref name="paint"/> makes; <paramref name="name"/> names one recipe only.</summary>
    public static Sprite Once(string name, Func<Sprite> paint)
    {
        var first = PaintingOf(name, paint).Value;
        var t = first.Texture;
        var copy = new Texture2D(t.Width, t.Height, (byte[])t.Pixels.Clone()) { Name = t.Name, Smooth = t.Smooth, Repeat = t.Repeat };
        copy.Apply();
        return new Sprite(copy, first.Region, first.Name) { Pivot = first.Pivot };
    }

    /// <summary>
    /// Paints the recipes not painted yet, one after another, on the calling worker thread, so the
    /// screens that show them later find them ready. The recipes must touch nothing but their own canvas.
    /// </summary>
    public static void PaintAhead(IEnumerable<KeyValuePair<string, Func<Sprite>>> recipes)
    {
        foreach (var (name, paint) in recipes)
        {
            // a recipe that fails fails again where it is loaded, which logs it
            try { _ = PaintingOf(name, paint).Value; }
            catch (Exception) { }
        }
    }

    private static Lazy<Sprite> PaintingOf(string name, Func<Sprite> paint)
    {
        lock (Painted)
        {
            if (!Painted.TryGetValue(name, out var painting))
                Painted[name] = painting = new Lazy<Sprite>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
            return painting;
        }
    }
}
