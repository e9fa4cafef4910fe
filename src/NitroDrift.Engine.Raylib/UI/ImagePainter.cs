/*
 * Draws an image in two steps, a filled fan and then a border band, from outlines that ImageShapes
 * builds in the image's own units and keeps per image. Draw derives the mapping from those units
 * to pixels from the item's quad, so turned and scaled images take the same path as upright ones.
 * The static point lists are scratch space refilled on each draw, so two threads must not draw at
 * once.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Raylib;

/// <summary>Draws an image: its (rounded, filled) outline mapped onto its on-screen corners, tinted, textured by its sprite.</summary>
internal static class ImagePainter
{
    /// <summary>
    /// Weak keys let the cached shapes go when their image is collected, so nothing has to remove
    /// entries.
    /// </summary>
    private static readonly ConditionalWeakTable<Image, ImageShapes> shapes = new();
    private static readonly List<Vector2> rimScreen = new(), rimUv = new(), outerScreen = new(), innerScreen = new();

    public static void Draw(in UiDrawItem item, Image image)
    {
        var size = image.RectTransform.Rect.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var quad = item.DrawQuad;
        var bl = UiSpace.CanvasToPixels(quad.BottomLeft);
        var ax = (UiSpace.CanvasToPixels(quad.BottomRight) - bl) / size.X;
        var ay = (UiSpace.CanvasToPixels(quad.TopLeft) - bl) / size.Y;
        Vector2 ToScreen(Vector2 local) => bl + ax * local.X + ay * local.Y;
        float pixelsPerUnit = MathF.Max(ax.Length(), ay.Length());
        // About one segment per 3 pixels of corner radius, kept within 2 to 12: radius 10 at 1.5
        // pixels per unit gives 15 / 3 = 5.
        int segments = Math.Clamp((int)MathF.Round(image.CornerRadius * pixelsPerUnit / 3f), 2, 12);

        bool hasBorder = image.OutlineWidth > 0 && image.OutlineColor.A > 0;
        // Capped at half the shorter side, since a wider border would give the inner outline a
        // negative size.
        float border = hasBorder ? MathF.Min(image.OutlineWidth, MathF.Min(size.X, size.Y) * 0.5f) : 0f;
        var area = AspectArea(image, size);
        var shape = shapes.GetValue(image, _ => new ImageShapes());
        shape.Update(image, size, area, border, segments);

        var color = RaylibColors.From(item.Apply(image.Color));
        var outline = shape.Outline;
        if (color.A > 0 && outline.Count >= 3)
        {
            var sprite = image.Sprite;
            bool radial = image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360;
            // A radial outline holds its centre as point 0, so the fan starts there, the loop
            // below skips it and the rim stays open; other outlines fan from their average point.
            var centre = radial ? outline[0] : Centroid(outline);
            uint texture = 0;
            Func<Vector2, Vector2> uv = _ => Vector2.Zero;
            if (sprite != null)
            {
                texture = SpriteTextures.Get(sprite.Texture, sprite.Texture.Repeat || image.TextureOffset != Vector2.Zero).Id;
                var region = sprite.Region;
                var offset = image.TextureOffset;
                // Local y grows upwards but texture rows run downwards, hence the 1 - y: in an
                // area 40 high, y = 30 samples a quarter of the way down the region.
                uv = p => new Vector2(
                    (region.X + (p.X - area.X) / area.Width * region.Width) / sprite.Texture.Width + offset.X,
                    (region.Y + (1f - (p.Y - area.Y) / area.Height) * region.Height) / sprite.Texture.Height - offset.Y);
            }
            rimScreen.Clear();
            rimUv.Clear();
            for (int i = radial ? 1 : 0; i < outline.Count; i++)
            {
                rimScreen.Add(ToScreen(outline[i]));
                rimUv.Add(uv(outline[i]));
            }
            PolygonPainter.Fan(ToScreen(centre), uv(centre), rimScreen, rimUv, closed: !radial, color, texture);
        }

        if (hasBorder)
        {
            outerScreen.Clear();
            innerScreen.Clear();
            foreach (var p in shape.BorderOuter) outerScreen.Add(ToScreen(p));
            foreach (var p in shape.BorderInner) innerScreen.Add(ToScreen(p));
            PolygonPainter.Band(outerScreen, innerScreen, RaylibColors.From(item.Apply(image.OutlineColor)));
        }
    }

    /// <summary>The part of the rectangle the picture covers: all of it, or the centred part with the sprite's proportions.</summary>
    private static Rect AspectArea(Image image, Vector2 size)
    {
        if (!image.PreserveAspect || image.Sprite == null) return new Rect(0, 0, size.X, size.Y);
        var (_, _, sw, sh) = image.Sprite.Region;
        // The smaller ratio fits the whole sprite: a 50x50 region in a 200x100 box gives k = 2, so
        // a 100x100 area starting at (50, 0).
        float k = MathF.Min(size.X / sw, size.Y / sh);
        var s = new Vector2(sw * k, sh * k);
        var min = (size - s) * 0.5f;
        return new Rect(min.X, min.Y, s.X, s.Y);
    }

    private static Vector2 Centroid(List<Vector2> pts)
    {
        var sum = Vector2.Zero;
        foreach (var p in pts) sum += p;
        return sum / pts.Count;
    }
}
