using System.Numerics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// Which part of the held 3D picture the next one has to draw again. While the view is as it was
/// (camera, light, fog, sky, picture size: a menu's showroom), a new picture differs from the held
/// one only where something moved, appeared, went away or changed its look: the union of each such
/// thing's pixels where it was and where it is now. Clearing and drawing everything again inside
/// that rectangle, over the held picture and its depth, gives the pixels a whole redraw would,
/// because a pixel's colour depends only on what covers it. Anything else draws the whole picture.
/// Where a thing lies on screen is worked out only for the things that changed, so a still picture
/// of thousands of meshes costs a dictionary lookup each.
/// </summary>
public sealed class RedrawRegion
{
    private struct Entry
    {
        public int Digest;
        public Mesh? Mesh;          // null: culled, it covers no pixels
        public Matrix4x4 World;
        public PixelRect? Rect;     // worked out when first needed
    }

    private Dictionary<object, Entry> drawn = new(), next = new();
    private bool held;
    private long drawnView, nextView;
    private Matrix4x4 viewProjection;
    private int width, height;
    private bool nextWhole;
    private PixelRect nextRect;

    /// <summary>Starts a picture of this size seen from <paramref name="view"/>, a digest of everything that
    /// is not a thing in it (camera, light, fog, sky, size), with its row-vector view-projection.</summary>
    public void Begin(long view, in Matrix4x4 viewProjection, int width, int height)
    {
        next.Clear();
        nextView = view;
        nextWhole = !held || view != drawnView;
        nextRect = PixelRect.Empty;
        this.viewProjection = viewProjection;
        (this.width, this.height) = (width, height);
    }

    /// <summary>One thing of the picture: a digest of how it looks and where it is, and the mesh it is drawn
    /// with (null when culled). <paramref name="reachesBeyondMesh"/>: it also draws outside its mesh (a ground
    /// shadow), so a change to it redraws everything.</summary>
    public void Add(object thing, int digest, Mesh? mesh, in Matrix4x4 world, bool reachesBeyondMesh = false)
    {
        var now = new Entry { Digest = digest, Mesh = mesh, World = world };
        if (!nextWhole)
        {
            if (drawn.TryGetValue(thing, out var was))
            {
                if (was.Digest == digest && was.Mesh == mesh)
                {
                    next[thing] = was;
                    return;
                }
                nextRect = nextRect.Union(RectOf(ref was));
            }
            nextRect = nextRect.Union(RectOf(ref now));
            if (reachesBeyondMesh) nextWhole = true;
        }
        next[thing] = now;
    }

    /// <summary>The rectangle to draw again, in the picture's GL pixels; null for the whole picture, empty when nothing changed.</summary>
    public PixelRect? Finish()
    {
        if (nextWhole) return null;
        foreach (var thing in drawn.Keys)
            if (!next.ContainsKey(thing))
            {
                var was = drawn[thing];
                nextRect = nextRect.Union(RectOf(ref was));
            }
        return nextRect;
    }

    /// <summary>The picture begun last is now the one held.</summary>
    public void Drawn()
    {
        (drawn, next) = (next, drawn);
        drawnView = nextView;
        held = true;
    }

    /// <summary>The held picture cannot be drawn over (it was not kept, or drawing it failed): the next one is whole.</summary>
    public void Forget()
    {
        held = false;
        drawn.Clear();
    }

    // the view is the same whenever an old place is asked for, so it is worked out with this one
    private PixelRect RectOf(ref Entry e) =>
        e.Rect ??= e.Mesh is { } m ? ScreenBounds.Of(m, e.World, viewProjection, width, height) : PixelRect.Empty;
}
