namespace NitroDrift.Engine;

/// <summary>
/// A digest of everything a frame's UI shows: each listed graphic's place, fade, press and focus,
/// and every setting of the graphic that changes its look (colour, sprite and the sprite's
/// pixels, fill, text and its style). Two frames with equal digests draw the same UI, so a
/// window whose 3D picture is also unchanged need not draw the frame at all.
/// </summary>
public static class UiFrameDigest
{
    public static int Of(IReadOnlyList<UiDrawItem> items)
    {
        var h = new HashCode();
        h.Add(items.Count);
        h.Add(UiSpace.CanvasSize);
        h.Add(UiScale.Factor);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            h.Add(item);
            h.Add(item.Graphic.Color);
            switch (item.Graphic)
            {
                case Image image: Add(ref h, image); break;
                case Text text: Add(ref h, text); break;
            }
        }
        return h.ToHashCode();
    }

    private static void Add(ref HashCode h, Image image)
    {
        h.Add(image.Sprite);
        if (image.Sprite is { } sprite)
        {
            h.Add(sprite.Texture.Version);
            h.Add(sprite.Region);
            h.Add(sprite.Pivot);
        }
        h.Add(image.CornerRadius);
        h.Add(image.OutlineColor);
        h.Add(image.OutlineWidth);
        h.Add(image.PreserveAspect);
        h.Add(image.TextureOffset);
        h.Add(image.Type);
        h.Add(image.FillMethod);
        h.Add(image.FillOrigin);
        h.Add(image.FillClockwise);
        h.Add(image.FillAmount);
    }

    private static void Add(ref HashCode h, Text text)
    {
        h.Add(text.Value);
        h.Add(text.FontSize);
        h.Add(text.Alignment);
        h.Add(text.Bold);
        h.Add(text.Wrap);
        h.Add(text.BestFit);
        h.Add(text.MinFontSize);
        h.Add(text.Clip);
        h.Add(text.LineSpacing);
        h.Add(text.Shadow);
        h.Add(text.ShadowColor);
        h.Add(text.ShadowOffset);
    }
}
