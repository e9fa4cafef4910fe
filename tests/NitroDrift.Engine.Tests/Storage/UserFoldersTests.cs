/*
 * Checks where UserFolders.Data and UserFolders.State point. An absolute path in the matching XDG
 * variable becomes the base, while a relative or empty one gives way to the default under the
 * user's home. The cases pass the property as a delegate, so it is read only after the variable is
 * set.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Storage;

public class UserFoldersTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public static TheoryData<string, string, Func<string>, string> Cases => new()
    {
        { "XDG_DATA_HOME", "/xdg", () => UserFolders.Data, "/xdg/nitrodrift" },
        { "XDG_DATA_HOME", "relative/xdg", () => UserFolders.Data, Path.Combine(Home, ".local", "share", "nitrodrift") },
        { "XDG_DATA_HOME", "", () => UserFolders.Data, Path.Combine(Home, ".local", "share", "nitrodrift") },
        { "XDG_STATE_HOME", "/xdg-state", () => UserFolders.State, "/xdg-state/nitrodrift" },
        { "XDG_STATE_HOME", "relative/state", () => UserFolders.State, Path.Combine(Home, ".local", "state", "nitrodrift") },
        { "XDG_STATE_HOME", "", () => UserFolders.State, Path.Combine(Home, ".local", "state", "nitrodrift") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FoldersFollowTheXdgVariablesAndIgnoreRelativeOnes(string variable, string value, Func<string> folder, string expected)
    {
        // The variable belongs to the whole process, so its old value goes back even when the
        // assertion throws; null removes it again.
        var saved = Environment.GetEnvironmentVariable(variable);
        try
        {
            Environment.SetEnvironmentVariable(variable, value);
            Assert.Equal(expected, folder());
        }
        finally { Environment.SetEnvironmentVariable(variable, saved); }
    }
}
