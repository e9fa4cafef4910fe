/*
 * Drives a whole computer-controlled field over two track layouts through TrackDriveCheck.Run and
 * expects the run to pass. The constructor starts the engine and registers the scenes first,
 * because the drive looks its scene up in the catalogue by name. The other test skips driving and
 * builds LayoutRun records by hand to pin down what makes a run fail.
 */
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Checking;
using NitroDrift.Engine;
using Xunit.Abstractions;

namespace NitroDrift.Tests.Tracks;

/// <summary>A full AI field over a layout: the same drive as the content check, on two quick cases.</summary>
public class TrackDriveCheckTests
{
    private readonly ITestOutputHelper output;

    public TrackDriveCheckTests(ITestOutputHelper output)
    {
        this.output = output;
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        RaceSceneCatalog.RegisterAll();
    }

    [Theory]
    [InlineData("Guide", 0)]
    [InlineData("0", 1)]
    public void FastestFieldDrivesTheLayoutWithoutStoppingOrLeavingTheTrack(string scene, int layout)
    {
        // The pass verdict covers stops and leaving the road, while the time bound below rejects
        // impossible results: metres divided by the class's top speed in m/s (km/h over 3.6) is
        // the shortest possible time.
        var run = TrackDriveCheck.Run(RaceSceneCatalog.Find(scene)!, layout, SpeedGroup.Classic);
        output.WriteLine(run.Line());
        Assert.Equal(TrackDriveCheck.FieldSize, run.Cars.Count);
        Assert.True(run.Passed, run.Line());
        // Nobody finishes faster than flat out over the distance would allow.
        Assert.All(run.Cars, c => Assert.True(c.Seconds > run.RaceDistance / (SpeedGroup.Classic.MaxSpeed / 3.6f)));
    }

    [Fact]
    public void RunFailsWhenACarStopsTooLongOrLeavesTheTrack()
    {
        // A clean result that passes by itself. Each later run pairs it with a copy spoiled in one
        // respect, so one bad car must fail the whole field.
        var ok = new CarRun("a", true, 90f, 0.2f, false, false, 3f);
        var group = SpeedGroup.Amateur;
        Assert.True(new LayoutRun("0", 0, group, 2800f, new[] { ok, ok }).Passed);
        Assert.False(new LayoutRun("0", 0, group, 2800f, new[] { ok, ok with { Finished = false, Seconds = -1 } }).Passed);
        Assert.False(new LayoutRun("0", 0, group, 2800f, new[] { ok, ok with { LongestStop = 5.1f } }).Passed);
        Assert.False(new LayoutRun("0", 0, group, 2800f, new[] { ok, ok with { LeftRoad = true } }).Passed);
        Assert.False(new LayoutRun("0", 0, group, 2800f, new[] { ok, ok with { FellThrough = true } }).Passed);
    }
}
