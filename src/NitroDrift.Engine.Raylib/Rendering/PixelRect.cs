namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// A rectangle of whole pixels in a render target, in GL's own frame (origin at the bottom left, as
/// <c>glScissor</c> takes it); <see cref="X1"/> and <see cref="Y1"/> are one past the last pixel.
/// </summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Width => Math.Max(0, X1 - X0);
    public int Height => Math.Max(0, Y1 - Y0);
    public long Area => (long)Width * Height;

    public static PixelRect Whole(int width, int height) => new(0, 0, width, height);

    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    /// <summary>Grown by <paramref name="pixels"/> on every side, then kept inside a target of this size.</summary>
    public PixelRect Grown(int pixels, int width, int height) =>
        IsEmpty ? Empty : new PixelRect(X0 - pixels, Y0 - pixels, X1 + pixels, Y1 + pixels).ClippedTo(width, height);

    public PixelRect ClippedTo(int width, int height)
    {
        var r = new PixelRect(Math.Max(0, X0), Math.Max(0, Y0), Math.Min(width, X1), Math.Min(height, Y1));
        return r.IsEmpty ? Empty : r;
    }

    /// <summary>The same place in a target <paramref name="scale"/> times as wide and high, covering every pixel it touches.</summary>
    public PixelRect Scaled(float scale) =>
        IsEmpty ? Empty : new((int)MathF.Floor(X0 * scale), (int)MathF.Floor(Y0 * scale), (int)MathF.Ceiling(X1 * scale), (int)MathF.Ceiling(Y1 * scale));
}
