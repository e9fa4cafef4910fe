namespace NitroDrift.Engine;

/// <summary>
/// The game's folders in the user's home, by the XDG base-directory rules: the save in the data
/// folder (it must survive), the log in the state folder (history a person may delete).
/// </summary>
public static class UserFolders
{
    private const string AppFolder = "nitrodrift";

    /// <summary>$XDG_DATA_HOME/nitrodrift, else ~/.local/share/nitrodrift.</summary>
    public static string Data => Resolve("XDG_DATA_HOME", ".local", "share");

    /// <summary>$XDG_STATE_HOME/nitrodrift, else ~/.local/state/nitrodrift.</summary>
    public static string State => Resolve("XDG_STATE_HOME", ".local", "state");

    private static string Resolve(string variable, params string[] fallbackUnderHome)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        // relative values are invalid by the XDG rules and would depend on the working directory
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, Path.Combine(fallbackUnderHome), AppFolder);
    }
}
