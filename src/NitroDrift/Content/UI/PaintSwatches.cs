using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>The paints the garage offers, and the class badge colours.</summary>
public static class PaintSwatches
{
    public static readonly Color[] Paints =
    {
        Color.FromHex("#E8262B"), Color.FromHex("#FF8A00"), Color.FromHex("#FFD21F"), Color.FromHex("#3DDC84"),
        Color.FromHex("#00B3A4"), Color.FromHex("#1E88E5"), Color.FromHex("#5140D8"), Color.FromHex("#D81B9A"),
        Color.FromHex("#F4F6F8"), Color.FromHex("#2A2F3A"),
    };

    /// <summary>By class C, B, A, S.</summary>
    public static readonly Color[] ClassColors =
    {
        Color.FromHex("#3DDC84"), Color.FromHex("#1E88E5"), Color.FromHex("#8A7CFF"), Color.FromHex("#FF8A00"),
    };
}
