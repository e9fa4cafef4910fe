namespace NitroDrift.Ads;

/// <summary>Where the icon ad's element sits: an anchor on the canvas and an offset from it, in canvas units.</summary>
public readonly record struct IconPlacement(float AnchorX, float AnchorY, float OffsetX, float OffsetY)
{
    /// <summary>
    /// "left"/"right" and "top"/"bottom" pin the element's edge to that side, moved inwards by
    /// the number; anything else centres it, moved by the number. An offset never reaches past
    /// the canvas size less half the element.
    /// </summary>
    public static IconPlacement For(VarnIconAd icon, float w, float h, float canvasWidth, float canvasHeight)
    {
        var (ax, ox) = icon.horizontal switch
        {
            "left" => (0f, w / 2 + icon.horizontal_num),
            "right" => (1f, -(w / 2 + icon.horizontal_num)),
            _ => (0.5f, (float)icon.horizontal_num),
        };
        var (ay, oy) = icon.vertical switch
        {
            "top" => (1f, -(h / 2 + icon.vertical_num)),
            "bottom" => (0f, h / 2 + icon.vertical_num),
            _ => (0.5f, (float)icon.vertical_num),
        };
        return new IconPlacement(ax, ay, Limit(ox, canvasWidth - w / 2), Limit(oy, canvasHeight - h / 2));
    }

    /// <summary>The element's centre from the canvas's bottom-left corner.</summary>
    public (float X, float Y) Centre(float canvasWidth, float canvasHeight) =>
        (AnchorX * canvasWidth + OffsetX, AnchorY * canvasHeight + OffsetY);

    private static float Limit(float offset, float max)
    {
        max = MathF.Max(0, max);
        return Math.Clamp(offset, -max, max);
    }
}
