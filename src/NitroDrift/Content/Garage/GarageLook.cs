using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Garage;

/// <summary>Sizes, places and colours of the garage's showroom stage.</summary>
public static class GarageLook
{
    public const float TurntableRadius = 3.4f;
    public const float TurntableHeight = 0.14f;
    public const int TurntableSegments = 48;
    /// <summary>Degrees per second the turntable and the shown car turn.</summary>
    public const float TurntableSpeed = 14f;
    /// <summary>Fresh 3D pictures a second of the showroom (the menus over it draw every frame).</summary>
    public const float ShowroomRedrawsPerSecond = 30f;
    public const float FloorSize = 60f;
    public const float BackdropRadius = 15f;
    public const float BackdropHeight = 9f;
    /// <summary>Which way the shown car faces at the start: towards the camera, a little to its side.</summary>
    public const float CarStartYaw = 200f;
    /// <summary>How far left and right of the turntable a browsed car waits off stage.</summary>
    public const float OffStage = 9f;

    public static readonly Vector3 CameraPosition = new(4.3f, 2.0f, 6.1f);
    public static readonly Vector3 CameraTarget = new(0f, 0.45f, 0f);
    public const float CameraFov = 38f;

    public static readonly Color Floor = Color.FromHex("#161C29");
    /// <summary>The floor right round the disc, where the stage lights pool.</summary>
    public static readonly Color FloorLit = Color.FromHex("#3A4661");
    /// <summary>How deep the well under the glass goes; the car's reflection hangs in it.</summary>
    public const float WellDepth = 2.4f;
    public static readonly Color WellDark = Color.FromHex("#07090E");
    public static readonly Color GlassA = Color.FromHex("#4A5570");
    public static readonly Color GlassB = Color.FromHex("#3E4860");
    /// <summary>How much of the smoked glass covers the reflection under it.</summary>
    public const float GlassOpacity = 0.66f;
    /// <summary>Height of the orange neon band round the backdrop.</summary>
    public const float BandHeight = 1.1f;
    public static readonly Color TurntableTop = Color.FromHex("#3A4356");
    public static readonly Color TurntableStripe = Color.FromHex("#465169");
    public static readonly Color TurntableSide = Color.FromHex("#161B25");
    public static readonly Color Accent = Color.FromHex("#FF8A00");
    public static readonly Color Glow = Color.FromHex("#35D7FF");
    public static readonly Color BackdropLow = Color.FromHex("#10141D");
    public static readonly Color BackdropMid = Color.FromHex("#1E2438");
    public static readonly Color BackdropHigh = Color.FromHex("#3A2F66");
    public static readonly Color LightPanel = Color.FromHex("#A9CCFF");

    public static readonly Color Ambient = new(0.38f, 0.41f, 0.52f);
    public static readonly Color SunColor = new(1f, 0.96f, 0.9f);
    public const float SunIntensity = 0.95f;
    /// <summary>Key light from above the camera's shoulder, so the car's face and flank catch it.</summary>
    public static readonly Vector3 SunEuler = new(-48f, 35f, 0f);
    public static readonly Color SkyTop = Color.FromHex("#0D1119");
    public static readonly Color SkyHorizon = Color.FromHex("#1C2436");
}
