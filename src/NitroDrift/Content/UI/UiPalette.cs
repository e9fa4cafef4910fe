using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>
/// The game's look, in one place: <see cref="Theme"/> fills the engine's theme at start-up with
/// the game's colours by meaning, radii and type sizes; the role colours below read that theme,
/// so screens and the engine's own controls can never disagree. Nitro, coin and diamond colours
/// are the game's own meanings beside it.
/// </summary>
public static class UiPalette
{
    /// <summary>The theme the game runs with.</summary>
    public static UiTheme Theme() => new()
    {
        Panel = Color.FromHex("#141A24E0"),
        ListBackground = Color.FromHex("#141A24FF"),
        PanelEdge = Color.FromHex("#3A4658FF"),
        Backdrop = Color.FromHex("#05070BB0"),
        Secondary = Color.FromHex("#2B3547"),
        Accent = Color.FromHex("#FF8A00"),
        Success = Color.FromHex("#3DDC84"),
        Refusal = Color.FromHex("#FF4D4D"),
        Locked = Color.FromHex("#7A8290"),
        Text = Color.White,
        TextMuted = Color.FromHex("#AEB7C6"),
        Track = Color.FromHex("#0B0F16"),
        FocusRing = Color.FromHex("#FFFFFFF0"),
        PanelRadius = PanelRadius,
        ButtonRadius = ButtonRadius,
        EdgeWidth = EdgeWidth,
        MinFontSize = MinFontSize,
        BodyFontSize = Body,
    };

    public static Color Panel => UiTheme.Current.Panel;
    public static Color PanelEdge => UiTheme.Current.PanelEdge;
    public static Color Backdrop => UiTheme.Current.Backdrop;
    public static Color Secondary => UiTheme.Current.Secondary;
    public static Color Accent => UiTheme.Current.Accent;
    public static Color Refusal => UiTheme.Current.Refusal;
    public static Color Success => UiTheme.Current.Success;
    public static Color Locked => UiTheme.Current.Locked;
    public static Color Text => UiTheme.Current.Text;
    public static Color TextMuted => UiTheme.Current.TextMuted;
    public static Color Track => UiTheme.Current.Track;

    public static readonly Color Nitro = Color.FromHex("#00D8FF");
    public static readonly Color Coin = Color.FromHex("#FFC83A");
    public static readonly Color Diamond = Color.FromHex("#8A7CFF");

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
