using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The native ad canvas's own units: 1024 x 576 matched by height on a landscape screen,
/// 576 x 1024 matched by width on a portrait one; y grows upwards as in the host's numbers.
/// </summary>
public readonly struct CanvasFrame
{
    public const float Long = 1024f;
    public const float Short = 576f;

    /// <summary>Overlay units per canvas unit.</summary>
    public float Scale { get; }
    public float Width { get; }
    public float Height { get; }
    private readonly float overlayHeight;

    private CanvasFrame(float scale, float width, float height, float overlayHeight)
    {
        Scale = scale;
        Width = width;
        Height = height;
        this.overlayHeight = overlayHeight;
    }

    public static CanvasFrame Current()
    {
        var size = UiScale.CanvasSize;
        bool landscape = Screen.Width > Screen.Height;
        float scale = landscape ? size.Y / Short : size.X / Short;
        return new CanvasFrame(scale, size.X / scale, size.Y / scale, size.Y);
    }

    /// <summary>An element of size w x h whose centre is (cx, cy) from the canvas centre.</summary>
    public OverlayArea FromCentre(float cx, float cy, float w, float h) =>
        FromBottomLeft(Width / 2 + cx, Height / 2 + cy, w, h);

    /// <summary>An element of size w x h whose centre is (px, py) from the canvas's bottom-left corner.</summary>
    public OverlayArea FromBottomLeft(float px, float py, float w, float h) =>
        new((px - w / 2) * Scale, overlayHeight - (py + h / 2) * Scale, w * Scale, h * Scale);

    public OverlayArea Whole => new(0, 0, Width * Scale, overlayHeight);
}
