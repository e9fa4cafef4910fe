namespace NitroDrift.Engine.Tests.Storage;

/// <summary>Every failed write is named by one of the fixed reasons the screens can translate.</summary>
public sealed class SaveFailureTests
{
    [Theory]
    [InlineData(28, SaveFailure.DiskFull)]
    [InlineData(122, SaveFailure.DiskFull)]
    [InlineData(30, SaveFailure.ReadOnlyDisk)]
    [InlineData(21, SaveFailure.FolderInTheWay)]
    [InlineData(20, SaveFailure.FileInTheWay)]
    [InlineData(5, SaveFailure.Other)]       // an input/output error
    [InlineData(36, SaveFailure.Other)]      // a name too long
    [InlineData(0, SaveFailure.Other)]
    public void TheSystemsErrorBecomesAFixedReason(int errno, string reason)
    {
        var path = Path.Combine(Path.GetTempPath(), "nitrodrift-no-such-folder-" + Guid.NewGuid().ToString("N"), "prefs.json");
        Assert.Equal(reason, SaveFailure.Describe(new IOException("the system's own words", errno), path));
    }

    [Fact]
    public void AnAccessRefusalIsAPermissionProblem() =>
        Assert.Equal(SaveFailure.NoPermission, SaveFailure.Describe(new UnauthorizedAccessException("denied"), "/nonexistent-nd/prefs.json"));
}
