namespace NitroDrift.Engine;

/// <summary>The colours and sizes the built-in controls use for the parts they create themselves.</summary>
public static class UiTheme
{
    public static readonly Color Panel = Color.FromHex("#141A24E0");
    /// <summary>Opaque, so what lies under an open list does not show through.</summary>
    public static readonly Color ListBackground = Color.FromHex("#141A24FF");
    public static readonly Color PanelEdge = Color.FromHex("#3A4658FF");
    public static readonly Color Accent = Color.FromHex("#FF8A00");
    public static readonly Color TextColor = Color.White;
    public const float CornerRadius = 10f;
    public const float DropdownItemHeight = 44f;
    public const int DropdownFontSize = 22;
    /// <summary>Longer option lists scroll.</summary>
    public const int DropdownMaxVisibleItems = 6;

    /// <summary>How much hover lightens and press darkens a control's graphic.</summary>
    public const float HoverLighten = 0.18f;
    public const float PressDarken = 0.12f;
    public const float PressScale = 0.95f;
    public const float DisabledAlpha = 0.4f;

    /// <summary>The ring round the focused control: colour, thickness and gap from its edge.</summary>
    public static readonly Color FocusRing = Color.FromHex("#FFFFFFF0");
    public const float FocusRingWidth = 3f;
    public const float FocusRingGap = 3f;
}
