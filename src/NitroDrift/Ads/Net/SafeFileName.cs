namespace NitroDrift.Ads;

/// <summary>
/// File names that come from the ad service are used only when they are a plain name: letters,
/// digits, '.', '-' and '_', not starting with a dot, at most 64 characters. "../x", "/etc/x",
/// "C:\x" and "a/b" are refused, so nothing is ever written outside the picture folder.
/// </summary>
public static class SafeFileName
{
    public const int MaxLength = 64;

    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name[0] == '.') return false;
        foreach (char c in name)
        {
            bool ok = c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '.' or '-' or '_';
            if (!ok) return false;
        }
        // a trailing temporary suffix would collide with the atomic writes beside it
        return !name.EndsWith(Engine.AtomicFile.TempSuffix, StringComparison.OrdinalIgnoreCase);
    }
}
