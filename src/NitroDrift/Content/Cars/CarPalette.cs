using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>The colours every car shares: glass, rubber, trim and lamps.</summary>
public static class CarPalette
{
    public static readonly Color Glass = new(0.07f, 0.11f, 0.17f);
    public static readonly Color Tyre = new(0.15f, 0.15f, 0.16f);
    public static readonly Color Sidewall = new(0.2f, 0.2f, 0.21f);
    public static readonly Color RimShadow = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Trim = new(0.11f, 0.115f, 0.13f);
    public static readonly Color Underbody = new(0.06f, 0.06f, 0.07f);
    public static readonly Color Seat = new(0.16f, 0.13f, 0.12f);
    public static readonly Color Chrome = new(0.72f, 0.74f, 0.78f);
    public static readonly Color Plate = new(0.93f, 0.93f, 0.86f);
    public static readonly Color HeadLamp = new(1f, 0.97f, 0.86f);
    public static readonly Color TailLamp = new(0.95f, 0.06f, 0.08f);
    public static readonly Color LampBezel = new(0.04f, 0.04f, 0.05f);
    public static readonly Color Glow = new(1f, 0.93f, 0.7f);
    /// <summary>First flame: the hot blue of the second boost level.</summary>
    public static readonly Color FlameHotCore = new(0.85f, 0.97f, 1f);
    public static readonly Color FlameHotTip = new(0.15f, 0.45f, 1f, 0.2f);
    /// <summary>Second flame: the orange of the first boost level.</summary>
    public static readonly Color FlameCore = new(1f, 0.92f, 0.55f);
    public static readonly Color FlameTip = new(1f, 0.3f, 0.05f, 0.2f);
}
