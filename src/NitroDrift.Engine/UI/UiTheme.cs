namespace NitroDrift.Engine;

/// <summary>
/// The one look of the UI: colours by role, corner radii, type sizes and how controls show
/// hover, press, focus and being switched off. The game fills <see cref="Current"/> at start-up;
/// the engine's own controls (drop-down lists, the focus ring, state shading) and the game's
/// screen kit both read it. The defaults are a plain neutral look for engine-only runs.
/// </summary>
public sealed class UiTheme
{
    /// <summary>The theme in use; set once at start-up, before screens are built.</summary>
    public static UiTheme Current { get; set; } = new();

    public Color Panel { get; init; } = Color.FromHex("#20242BE6");
    /// <summary>Opaque, so what lies under an open list does not show through.</summary>
    public Color ListBackground { get; init; } = Color.FromHex("#20242BFF");
    public Color PanelEdge { get; init; } = Color.FromHex("#4A505CFF");
    /// <summary>The dimming layer under a dialog.</summary>
    public Color Backdrop { get; init; } = Color.FromHex("#000000A0");
    /// <summary>The fill of ordinary buttons and plates.</summary>
    public Color Secondary { get; init; } = Color.FromHex("#343A45");
    /// <summary>The main action of a screen, and chosen entries.</summary>
    public Color Accent { get; init; } = Color.FromHex("#3D8BFF");
    public Color Success { get; init; } = Color.FromHex("#3DBE6E");
    public Color Refusal { get; init; } = Color.FromHex("#E04848");
    public Color Locked { get; init; } = Color.FromHex("#80848C");
    public Color Text { get; init; } = Color.White;
    public Color TextMuted { get; init; } = Color.FromHex("#B0B4BC");
    /// <summary>The dark groove of sliders, check boxes and bars.</summary>
    public Color Track { get; init; } = Color.FromHex("#101215");
    public Color FocusRing { get; init; } = Color.FromHex("#FFFFFFF0");

    public float PanelRadius { get; init; } = 12f;
    public float ButtonRadius { get; init; } = 8f;
    public float EdgeWidth { get; init; } = 2f;

    /// <summary>Nothing is drawn smaller than this at the reference size.</summary>
    public int MinFontSize { get; init; } = 14;
    public int BodyFontSize { get; init; } = 20;

    /// <summary>How much hover and focus lighten and a press darkens a control's graphic.</summary>
    public float HoverLighten { get; init; } = 0.18f;
    public float PressDarken { get; init; } = 0.12f;
    /// <summary>A pressed control shrinks to this share of its size.</summary>
    public float PressScale { get; init; } = 0.95f;
    /// <summary>A control that is not interactable is drawn at this opacity.</summary>
    public float DisabledAlpha { get; init; } = 0.4f;
    /// <summary>The ring round the focused control: thickness and gap from its edge.</summary>
    public float FocusRingWidth { get; init; } = 3f;
    public float FocusRingGap { get; init; } = 3f;

    public float DropdownItemHeight { get; init; } = 44f;
    /// <summary>Longer option lists scroll.</summary>
    public int DropdownMaxVisibleItems { get; init; } = 6;
}
