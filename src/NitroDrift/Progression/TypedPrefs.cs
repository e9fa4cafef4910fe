using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// The typed layer over the saved store: adds booleans (as the texts "true"/"false") and
/// colours (four float entries under suffixed keys); everything else passes straight through.
/// Keeps nothing of its own.
/// </summary>
public static class TypedPrefs
{
    public const string TrueText = "true";
    public const string FalseText = "false";
    public const string ColorR = "STR_COLOR_R";
    public const string ColorG = "STR_COLOR_G";
    public const string ColorB = "STR_COLOR_B";
    public const string ColorA = "STR_COLOR_A";

    public static int GetInt(string key, int defaultValue) => PlatformPrefs.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => PlatformPrefs.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue) => PlatformPrefs.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => PlatformPrefs.SetFloat(key, value);
    public static string GetString(string key, string defaultValue) => PlatformPrefs.GetString(key, defaultValue);
    public static void SetString(string key, string value) => PlatformPrefs.SetString(key, value);
    public static bool HasKey(string key) => PlatformPrefs.HasKey(key);

    /// <summary>True only for the exact text "true"; "True" or "1" read false.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        string.Equals(PlatformPrefs.GetString(key, defaultValue ? TrueText : FalseText), TrueText, StringComparison.Ordinal);

    public static void SetBool(string key, bool value) => PlatformPrefs.SetString(key, value ? TrueText : FalseText);

    public static Color GetColor(string key, Color defaultValue)
    {
        float r = PlatformPrefs.GetFloat(key + ColorR, defaultValue.R);
        float g = PlatformPrefs.GetFloat(key + ColorG, defaultValue.G);
        float b = PlatformPrefs.GetFloat(key + ColorB, defaultValue.B);
        float a = PlatformPrefs.GetFloat(key + ColorA, defaultValue.A);
        return new Color(r, g, b, a);
    }

    public static void SetColor(string key, Color value)
    {
        PlatformPrefs.SetFloat(key + ColorR, value.R);
        PlatformPrefs.SetFloat(key + ColorG, value.G);
        PlatformPrefs.SetFloat(key + ColorB, value.B);
        PlatformPrefs.SetFloat(key + ColorA, value.A);
    }

    /// <summary>Commits the saved store now.</summary>
    public static void Flush() => PlatformPrefs.Commit();
}
