namespace NitroDrift.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = DesktopOptions.Parse(new[]
        {
            "--frames", "120", "--screenshot", "out/a.png", "--scene", "Demo", "--data-dir", "/tmp/x",
            "--seed", "-7", "--map", "12", "--autopilot",
        }, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((120, "out/a.png", "Demo", "/tmp/x", -7, 12, true, false),
            (o!.Frames, o.Screenshot, o.Scene, o.DataDir, o.Seed, o.MapId, o.Autopilot, o.Headless));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--map")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "5")]   // the file was left out
    [InlineData("--scene", "--headless")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--bench")]
    public void RefusesWhatItCannotRun(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Theory]
    [InlineData(new[] { "--headless" }, DesktopOptions.DefaultHeadlessFrames)]
    [InlineData(new[] { "--headless", "--frames", "3" }, 3)]
    [InlineData(new[] { "--screenshot", "a.png" }, DesktopOptions.DefaultScreenshotFrames)]
    [InlineData(new string[0], null)]   // the window runs until it is closed
    public void FramesToRunHasASensibleDefault(string[] args, int? expected)
    {
        Assert.Equal(expected, DesktopOptions.Parse(args, out _)!.FramesToRun);
    }

    [Fact]
    public void SpecialModesTakeTheirArgument()
    {
        var o = DesktopOptions.Parse(new[] { "--bench", "render" }, out _);
        Assert.Equal(("--bench", "render"), (o!.Command, o.CommandArgument));
    }
}
