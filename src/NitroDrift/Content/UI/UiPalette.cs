using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>The look every screen shares: colours by meaning, corner radii and type sizes.</summary>
public static class UiPalette
{
    public static readonly Color Panel = Color.FromHex("#141A24E0");
    public static readonly Color PanelEdge = Color.FromHex("#3A4658FF");
    public static readonly Color Backdrop = Color.FromHex("#05070BB0");
    public static readonly Color Secondary = Color.FromHex("#2B3547");
    public static readonly Color Accent = Color.FromHex("#FF8A00");
    public static readonly Color Nitro = Color.FromHex("#00D8FF");
    public static readonly Color Coin = Color.FromHex("#FFC83A");
    public static readonly Color Diamond = Color.FromHex("#8A7CFF");
    public static readonly Color Refusal = Color.FromHex("#FF4D4D");
    public static readonly Color Success = Color.FromHex("#3DDC84");
    public static readonly Color Locked = Color.FromHex("#7A8290");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#AEB7C6");
    public static readonly Color Track = Color.FromHex("#0B0F16");

    public const float PanelRadius = 16f;
    public const float ButtonRadius = 12f;
    public const float EdgeWidth = 2f;

    /// <summary>Nothing is drawn smaller than this at 1280x720.</summary>
    public const int MinFontSize = 16;
    public const int Heading = 36;
    public const int Title = 28;
    public const int Body = 20;
    public const int Small = 16;
    public const int HudNumber = 48;
}
