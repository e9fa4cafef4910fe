using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// Reads saved values that must lie in a range. A save can hold whatever a hand edit, a bad
/// disk or an older build left there; a value of the wrong kind reads as the default and one
/// out of range reads as the nearest valid value, each with one log line, so a damaged save
/// starts the game instead of throwing later in a table lookup. Reading writes nothing: the
/// corrected value is saved the next time the game changes it.
/// </summary>
public static class SavedValue
{
    public static int Int(string key, int defaultValue, int min, int max)
    {
        if (!IsKind(key, PrefKind.Int, defaultValue.ToString())) return defaultValue;
        int saved = PlatformPrefs.GetInt(key, defaultValue);
        int valid = Math.Clamp(saved, min, max);
        if (valid != saved) Replaced(key, saved.ToString(), valid.ToString());
        return valid;
    }

    public static float Float(string key, float defaultValue, float min, float max)
    {
        if (!IsKind(key, PrefKind.Float, Text(defaultValue))) return defaultValue;
        float saved = PlatformPrefs.GetFloat(key, defaultValue);
        float valid = float.IsNaN(saved) ? defaultValue : Math.Clamp(saved, min, max);
        if (!valid.Equals(saved)) Replaced(key, Text(saved), Text(valid));
        return valid;
    }

    /// <summary>A paint is four channels in 0..1; a colour with any channel missing, of the wrong
    /// kind or not a number is not a colour, and the whole paint falls back to the default (null: none saved).</summary>
    public static Color? Color(string key)
    {
        string[] keys = { key + TypedPrefs.ColorR, key + TypedPrefs.ColorG, key + TypedPrefs.ColorB, key + TypedPrefs.ColorA };
        bool any = false, whole = true;
        var channels = new float[4];
        for (int i = 0; i < 4; i++)
        {
            bool has = PlatformPrefs.HasKey(keys[i]);
            any |= has;
            if (!has || PlatformPrefs.KindOf(keys[i]) != PrefKind.Float) { whole = false; continue; }
            channels[i] = PlatformPrefs.GetFloat(keys[i]);
            if (!float.IsFinite(channels[i])) whole = false;
        }
        if (!any) return null;
        if (!whole)
        {
            Log.Warning($"Saved paint {key} is not a colour; using the car's own paint");
            return null;
        }
        var valid = new Color(Math.Clamp(channels[0], 0f, 1f), Math.Clamp(channels[1], 0f, 1f),
            Math.Clamp(channels[2], 0f, 1f), Math.Clamp(channels[3], 0f, 1f));
        if (!valid.Equals(new Color(channels[0], channels[1], channels[2], channels[3])))
            Log.Warning($"Saved paint {key} has channels outside 0..1; using {valid}");
        return valid;
    }

    private static bool IsKind(string key, PrefKind kind, string defaultText)
    {
        var saved = PlatformPrefs.KindOf(key);
        if (saved == null || saved == kind) return true;
        Log.Warning($"Saved value {key} is a {saved}, not a {kind}; using {defaultText}");
        return false;
    }

    private static void Replaced(string key, string saved, string valid) =>
        Log.Warning($"Saved value {key} = {saved} is out of range; using {valid}");

    private static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
