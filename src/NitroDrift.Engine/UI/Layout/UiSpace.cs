using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Conversions between canvas space (reference units, origin bottom-left, y up) and window
/// pixels (origin top-left, y down).
/// </summary>
public static class UiSpace
{
    /// <summary>The canvas in reference units: the window's shorter side matches 1280x720, the other grows.</summary>
    public static Vector2 CanvasSize => UiScale.CanvasSize;

    public static Vector2 CanvasToPixels(Vector2 canvas) =>
        UiScale.ToPixels(new Vector2(canvas.X, CanvasSize.Y - canvas.Y));

    public static Vector2 PixelsToCanvas(Vector2 pixels)
    {
        var r = UiScale.ToReference(pixels);
        return new Vector2(r.X, CanvasSize.Y - r.Y);
    }

    /// <summary>Where the pointer is this frame, in canvas space.</summary>
    public static Vector2 PointerPosition => PixelsToCanvas(Input.PointerPosition);
}
