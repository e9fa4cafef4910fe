using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// Where an element sits in its parent: an anchor point (0..1 each way, y up), the element's
/// own pivot on that point, its size and its offset from the anchor, in reference units.
/// </summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Pivot, Vector2 Size, Vector2 Offset)
{
    public static UiPlace Center(Vector2 size, Vector2 offset = default) => At(0.5f, 0.5f, size, offset);
    public static UiPlace Top(Vector2 size, Vector2 offset = default) => At(0.5f, 1f, size, offset);
    public static UiPlace Bottom(Vector2 size, Vector2 offset = default) => At(0.5f, 0f, size, offset);
    public static UiPlace Left(Vector2 size, Vector2 offset = default) => At(0f, 0.5f, size, offset);
    public static UiPlace Right(Vector2 size, Vector2 offset = default) => At(1f, 0.5f, size, offset);
    public static UiPlace TopLeft(Vector2 size, Vector2 offset = default) => At(0f, 1f, size, offset);
    public static UiPlace TopRight(Vector2 size, Vector2 offset = default) => At(1f, 1f, size, offset);
    public static UiPlace BottomLeft(Vector2 size, Vector2 offset = default) => At(0f, 0f, size, offset);
    public static UiPlace BottomRight(Vector2 size, Vector2 offset = default) => At(1f, 0f, size, offset);

    /// <summary>Anchor and pivot on the same point of parent and element, so offsets move inwards from that edge.</summary>
    public static UiPlace At(float x, float y, Vector2 size, Vector2 offset = default) =>
        new(new Vector2(x, y), new Vector2(x, y), size, offset);

    public void ApplyTo(RectTransform rect) => rect.Place(Anchor, Pivot, Size, Offset);
}
