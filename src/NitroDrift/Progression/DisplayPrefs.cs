using NitroDrift.Content.Texts;
using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// The desktop's display and graphics settings and the language, each a choice saved as a number
/// and applied the moment it changes: the window, the frame rate, the picture's detail and
/// smoothing, the text size and the language screens are built in. A saved number out of range
/// reads as the nearest choice, as every saved value does.
/// </summary>
public sealed class DisplayPrefs
{
    public static readonly DisplayChoice Language = new("INT_LANGUAGE", 0, 2);
    /// <summary>By <see cref="Engine.WindowMode"/> number.</summary>
    public static readonly DisplayChoice WindowMode = new("INT_WINDOW_MODE", 0, 3);
    /// <summary>0 the desktop's own, then <see cref="Resolutions"/> in order.</summary>
    public static readonly DisplayChoice Resolution = new("INT_RESOLUTION", 0, 5);
    public static readonly DisplayChoice VSync = new("INT_VSYNC", 1, 2);
    /// <summary>By <see cref="FrameCaps"/> index.</summary>
    public static readonly DisplayChoice FrameCap = new("INT_FRAME_CAP", 1, 4);
    /// <summary>By <see cref="AntialiasMode"/> number.</summary>
    public static readonly DisplayChoice Smoothing = new("INT_SMOOTHING", 1, 3);
    /// <summary>0 automatic, then <see cref="RenderQuality.Levels"/> in order.</summary>
    public static readonly DisplayChoice Detail = new("INT_DETAIL", 0, 5);
    public static readonly DisplayChoice CameraShake = new("INT_CAMERA_SHAKE", 1, 2);
    /// <summary>0 normal, 1 large.</summary>
    public static readonly DisplayChoice TextSize = new("INT_TEXT_SIZE", 0, 2);

    public static readonly IReadOnlyList<DisplayChoice> All = new[] { Language, WindowMode, Resolution, VSync, FrameCap, Smoothing, Detail, CameraShake, TextSize };

    public static readonly (int Width, int Height)[] Resolutions = { (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };
    /// <summary>Frames a second at most; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 0 };
    /// <summary>How much larger texts are drawn with the large text size.</summary>
    public const float LargeTextScale = 1.2f;

    /// <summary>
    /// Set by a player's run of the program: only then do the saved choices drive the window
    /// (tests, pictures and benchmarks keep the window they set up).
    /// </summary>
    public static bool AppliesToWindow { get; set; }

    /// <summary>Settings the command line fixed for this run (--antialias, --detail, a picture's full detail): saved choices leave them.</summary>
    public static bool SmoothingFixed { get; set; }
    public static bool DetailFixed { get; set; }

    private readonly Dictionary<DisplayChoice, int> values = new();

    /// <summary>Raised after a choice changed and was applied.</summary>
    public event Action<DisplayChoice>? Changed;

    public DisplayPrefs()
    {
        foreach (var c in All) values[c] = SavedValue.Int(c.Key, c.Default, 0, c.Count - 1);
    }

    public int this[DisplayChoice choice] => values[choice];

    /// <summary>Saves a choice (kept in range) and applies it at once.</summary>
    public void Set(DisplayChoice choice, int value)
    {
        value = Math.Clamp(value, 0, choice.Count - 1);
        values[choice] = value;
        TypedPrefs.SetInt(choice.Key, value);
        TypedPrefs.Flush();
        Apply();
        Changed?.Invoke(choice);
    }

    public bool ShakesCamera => values[CameraShake] == 1;

    /// <summary>Puts every choice into effect: the window's wishes, detail, text size and language.</summary>
    public void Apply()
    {
        TextLanguage.Current = TextLanguage.FromNumber(values[Language]);
        UiScale.TextScale = values[TextSize] == 1 ? LargeTextScale : 1f;
        if (!AppliesToWindow) return;
        Screen.Mode = (Engine.WindowMode)values[WindowMode];
        if (Screen.Mode != Engine.WindowMode.Windowed) Screen.FullScreenMode = Screen.Mode;
        Screen.Resolution = values[Resolution] == 0 ? null : Resolutions[values[Resolution] - 1];
        Screen.VSync = values[VSync] == 1;
        Screen.FrameCap = FrameCaps[values[FrameCap]];
        if (!SmoothingFixed) Screen.Smoothing = (AntialiasMode)values[Smoothing];
        if (!DetailFixed) GameEngine.Quality.SetChoice(values[Detail] == 0 ? RenderQuality.AutoChoice : RenderQuality.Levels[values[Detail] - 1].Name);
    }

    [StaticReset]
    private static void ResetStatics()
    {
        AppliesToWindow = false;
        SmoothingFixed = false;
        DetailFixed = false;
    }
}
