/*
 * Checks what ships with the program: the icon picture in the repository against the one drawn by
 * code, and the --version output of the real program run as a child process.
 */
using NitroDrift.Content.UI;
using NitroDrift.Engine.Raylib.Textures;

namespace NitroDrift.Desktop.Tests;

public sealed class PackagingTests
{
    private static string RepoFile(params string[] parts)
    {
        // Tests run from a build output folder, so the search climbs until it meets the solution
        // file. At the root the parent is null and the assert fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NitroDrift.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(new[] { dir!.FullName }.Concat(parts).ToArray());
    }

    [Fact]
    public void ThePackagedIconIsTheIconTheWindowShows()
    {
        var packaged = new RaylibImageDecoder().Decode(RepoFile("packaging", "linux", AppIcon.Name + ".png"));
        Assert.NotNull(packaged);
        var painted = AppIcon.Paint(AppIcon.PackagedSize);
        // The comparison covers length as well as content, so a picture of another size fails too.
        Assert.True(painted.Pixels.AsSpan().SequenceEqual(packaged!.Pixels),
            "the icon's drawing changed: run the program with --export-icon packaging/linux and commit the picture");
    }

    [Fact]
    public void VersionPrintsTheProductVersionAndCommit()
    {
        var state = Directory.CreateTempSubdirectory("nitrodrift-version-").FullName;
        try
        {
            var (code, output, _) = ProgramProcess.Run(state, "--version");
            Assert.Equal(0, code);
            // The commit part is optional, but nothing else may be printed.
            Assert.Matches(@"^NitroDrift \d+\.\d+\.\d+( \(commit [0-9a-f]{7}\))?\n$", output);
            Assert.False(Directory.Exists(Path.Combine(state, "nitrodrift")), "--version starts no log");
        }
        finally { Directory.Delete(state, recursive: true); }
    }
}
