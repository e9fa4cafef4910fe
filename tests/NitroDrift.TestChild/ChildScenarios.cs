using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.TestChild;

/// <summary>What the child process can do before it is killed; one line per scenario.</summary>
public static class ChildScenarios
{
    public const string ReadyLine = "ready";

    public static readonly IReadOnlyDictionary<string, Action<string[]>> All = new Dictionary<string, Action<string[]>>
    {
        ["write-and-commit"] = WriteAndCommit,
    };

    /// <summary>The values <see cref="WriteAndCommit"/> commits; the test reads them back.</summary>
    public static class Written
    {
        public const int Coins = 4321;
        public const float Volume = 1f;
        public const string Text = "naïve \"quoted\" 漢字";
        public static readonly Color Paint = new(0.25f, 0.5f, 0.75f, 1f);
        public const string UncommittedKey = "UNCOMMITTED";
    }

    private static void WriteAndCommit(string[] _)
    {
        TypedPrefs.SetInt("STR_COINS", Written.Coins);
        TypedPrefs.SetFloat("STR_MUSIC_VOLUME", Written.Volume);
        TypedPrefs.SetBool("STR_GUIDE_ED", true);
        TypedPrefs.SetColor("STR_COLOR" + 3, Written.Paint);
        PlatformPrefs.SetString("NOTE", Written.Text);
        TypedPrefs.Flush();
        PlatformPrefs.SetInt(Written.UncommittedKey, 1);
    }
}
