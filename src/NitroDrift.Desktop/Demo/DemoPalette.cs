using NitroDrift.Engine;

namespace NitroDrift.Desktop.Demo;

/// <summary>Colours and the light mood of the demonstration scene.</summary>
public static class DemoPalette
{
    public static readonly Color SkyTop = Color.FromHex("#3A74C9");
    public static readonly Color Haze = Color.FromHex("#BFD3E6");
    public static readonly Color Ambient = Color.FromHex("#5A6478");
    public static readonly Color Sun = Color.FromHex("#FFF1DC");

    public static readonly Color GrassLight = Color.FromHex("#6FA34A");
    public static readonly Color GrassDark = Color.FromHex("#4E8436");
    public static readonly Color Asphalt = Color.FromHex("#3C4046");
    public static readonly Color Lane = Color.FromHex("#F2F2EA");
    public static readonly Color Turntable = Color.FromHex("#8A95A8");
    /// <summary>The game's accent, so the demo reads as part of it.</summary>
    public static Color TurntableRim => Content.UI.UiPalette.Accent;

    public static readonly Color Trunk = Color.FromHex("#6B4A2F");
    public static readonly Color Leaves = Color.FromHex("#2F7D3A");
    public static readonly Color Cone = Color.FromHex("#FF6A1A");

    /// <summary>The paints the drop-down offers, by name.</summary>
    public static readonly (string Name, Color Color)[] Paints =
    {
        ("Sunset orange", Color.FromHex("#FF7A1A")),
        ("Nitro cyan", Color.FromHex("#1CC6E8")),
        ("Violet", Color.FromHex("#7C5CFF")),
        ("Racing red", Color.FromHex("#E4282F")),
    };
}
