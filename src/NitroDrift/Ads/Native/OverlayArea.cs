namespace NitroDrift.Ads;

/// <summary>A rectangle of the immediate overlay: reference units from the top-left.</summary>
public readonly record struct OverlayArea(float X, float Y, float W, float H)
{
    public float CentreX => X + W / 2;
    public float CentreY => Y + H / 2;
    public System.Numerics.Vector2 Centre => new(CentreX, CentreY);

    public OverlayArea Inset(float by) => new(X + by, Y + by, W - 2 * by, H - 2 * by);
}
