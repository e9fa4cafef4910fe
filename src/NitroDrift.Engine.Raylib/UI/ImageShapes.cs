using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Raylib;

/// <summary>An image's outline and border in its own units, kept while its size and fill settings stay the same.</summary>
internal sealed class ImageShapes
{
    private (Vector2 Size, Rect Area, ImageType Type, FillMethod Method, FillOrigin Origin, bool Clockwise, float Fill, float Radius, float Border, int Segments) key;
    private bool built;

    public List<Vector2> Outline { get; private set; } = new();
    public List<Vector2> BorderOuter { get; private set; } = new();
    public List<Vector2> BorderInner { get; private set; } = new();

    public void Update(Image image, Vector2 size, Rect area, float border, int segments)
    {
        var wanted = (size, area, image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount,
            image.CornerRadius, border, segments);
        if (built && wanted == key) return;
        key = wanted;
        built = true;
        Outline = ImageGeometry.Outline(image, area.Size, segments);
        for (int i = 0; i < Outline.Count; i++) Outline[i] += area.Min;
        if (border <= 0) { BorderOuter = new(); BorderInner = new(); return; }
        float r = image.CornerRadius;
        BorderOuter = ImageGeometry.RoundedRect(size, r, segments);
        // The inner edge keeps the outer one's number of points so the band pairs them up.
        BorderInner = ImageGeometry.RoundedRect(size - new Vector2(2 * border), r > 0.01f ? MathF.Max(r - border, 0.02f) : 0f, segments);
        for (int i = 0; i < BorderInner.Count; i++) BorderInner[i] += new Vector2(border);
    }
}
