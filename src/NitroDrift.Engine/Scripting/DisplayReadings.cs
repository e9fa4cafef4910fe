using System.Globalization;

namespace NitroDrift.Engine;

/// <summary>
/// What a play script's expect-display reads: the window's measured size and what it was asked
/// to be, the frame cap, smoothing, detail and text size, each as the words a script compares.
/// </summary>
public static class DisplayReadings
{
    private static readonly Dictionary<string, Func<string>> Readings = new(StringComparer.OrdinalIgnoreCase)
    {
        ["size"] = () => $"{Screen.Width}x{Screen.Height}",
        ["mode"] = () => Screen.Mode.ToString(),
        ["vsync"] = () => Screen.VSync ? "on" : "off",
        ["frame-cap"] = () => Screen.FrameCap.ToString(CultureInfo.InvariantCulture),
        ["smoothing"] = () => Screen.Smoothing.ToString(),
        ["detail"] = () => GameEngine.Quality.Choice,
        ["text-scale"] = () => UiScale.TextScale.ToString("0.##", CultureInfo.InvariantCulture),
    };

    public static string Names => string.Join(", ", Readings.Keys);

    public static bool Knows(string name) => Readings.ContainsKey(name);

    public static string Read(string name) => Readings[name]();
}
