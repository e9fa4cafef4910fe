using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Settings;

/// <summary>
/// The settings window's rows for the display, graphics and language choices: each drop-down
/// shows its saved choice and writes a new one at once, which takes effect in the running game.
/// </summary>
public sealed class DisplayRows
{
    /// <summary>The display column, top to bottom: the choice, its label and the drop-down's object name.</summary>
    public static readonly (DisplayChoice Choice, GameText Label, string Name)[] Rows =
    {
        (DisplayPrefs.WindowMode, GameTexts.WindowModeLabel, "dropWindowMode"),
        (DisplayPrefs.Resolution, GameTexts.ResolutionLabel, "dropResolution"),
        (DisplayPrefs.VSync, GameTexts.VSyncLabel, "dropVSync"),
        (DisplayPrefs.FrameCap, GameTexts.FrameCapLabel, "dropFrameCap"),
        (DisplayPrefs.Smoothing, GameTexts.SmoothingLabel, "dropSmoothing"),
        (DisplayPrefs.Detail, GameTexts.DetailLabel, "dropDetail"),
        (DisplayPrefs.CameraShake, GameTexts.CameraShakeLabel, "dropCameraShake"),
        (DisplayPrefs.TextSize, GameTexts.TextSizeLabel, "dropTextSize"),
    };

    /// <summary>The words of each choice, in the order of its saved numbers.</summary>
    public static IEnumerable<string> Options(DisplayChoice choice)
    {
        if (choice == DisplayPrefs.Language) return GameTexts.Words(GameTexts.LanguageNames);
        if (choice == DisplayPrefs.WindowMode) return GameTexts.Words(GameTexts.WindowModes);
        if (choice == DisplayPrefs.Resolution)
            return DisplayPrefs.Resolutions.Select(r => $"{r.Width} x {r.Height}").Prepend(GameTexts.DesktopResolution.ToString());
        if (choice == DisplayPrefs.FrameCap)
            return DisplayPrefs.FrameCaps.Select(f => f == 0 ? GameTexts.Unlimited.ToString() : GameTexts.FramesPerSecond.Format(f));
        if (choice == DisplayPrefs.Smoothing) return GameTexts.Words(GameTexts.SmoothingChoices);
        if (choice == DisplayPrefs.Detail) return GameTexts.Words(GameTexts.DetailChoices);
        if (choice == DisplayPrefs.TextSize) return GameTexts.Words(GameTexts.TextSizes);
        return new[] { GameTexts.Off.ToString(), GameTexts.On.ToString() };
    }

    private readonly Dictionary<DisplayChoice, Dropdown> drops = new();
    private DisplayPrefs? prefs;

    /// <summary>After a choice was written (the settings screen rebuilds the menu for a new language).</summary>
    public event Action<DisplayChoice>? Chosen;

    public void Add(DisplayChoice choice, Dropdown drop) => drops[choice] = drop;

    public Dropdown? this[DisplayChoice choice] => drops.GetValueOrDefault(choice);

    /// <summary>The record the rows show and write; their listeners replace any set up before.</summary>
    public void Bind(DisplayPrefs prefs)
    {
        this.prefs = prefs;
        foreach (var (choice, drop) in drops)
        {
            drop.OnValueChanged = new UiEvent<int>();
            drop.OnValueChanged.AddListener(i => Choose(choice, i));
        }
    }

    /// <summary>Shows the saved choices (setting a value may call back with the same one, which changes nothing).</summary>
    public void Refresh()
    {
        if (prefs == null) return;
        foreach (var (choice, drop) in drops) drop.Value = prefs[choice];
    }

    private void Choose(DisplayChoice choice, int value)
    {
        if (prefs == null || prefs[choice] == value) return;
        prefs.Set(choice, value);
        if (choice == DisplayPrefs.Smoothing && value == (int)AntialiasMode.Msaa) MessageWindow.Toast(GameTexts.MsaaNextStart);
        Chosen?.Invoke(choice);
    }
}
