/*
 * Drives a practice session on autopilot from the garage and checks what it leaves behind. The
 * career values are captured before practice is queued and compared after the laps, while the best
 * lap's replay is read from the store and finally played back. The order matters: every check on
 * the running practice comes before the playback, which loads other scenes.
 */
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;
using NitroDrift.Shell;

namespace NitroDrift.Tests.Replay;

public sealed class PracticeTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("nd-practice-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void PracticeRunsAlonePastTheLapsTimesEachLapKeepsTheBestWithAReplayThatMatchesAndPaysNothing()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        PlatformPrefs.Initialize(data);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        var s = ReplayRaces.Services;
        var map = s.Maps.All[0];
        // Includes the selected map's id, since practice must not change the selection either.
        var career = (s.Profile.Coins, s.Profile.Nos, s.Profile.PlayNum, map.StarNum, map.HasBestTime, s.Maps.Current.Id);
        s.Race.Autopilot = true;
        s.Replays.QueuePractice(map, s.Cars.Current!);
        SceneManager.LoadSceneNow(map.SceneId.ToString());
        GameEngine.Step(1, ReplayRaces.Step);

        var practice = Assert.IsType<GC_TestDrive>(ReplayRaces.Race);
        var laps = new List<float>();
        practice.LapTimed += laps.Add;
        // One lap more than a race on this map has, which shows that practice does not end at the
        // race's distance. The limit of 30,000 frames is 600 s of driving.
        Assert.True(GameEngine.StepUntil(() => laps.Count >= map.Laps + 1, 30_000, ReplayRaces.Step), "practice did not run its laps");
        // from the grid to the line is no lap; a lap round the circuit takes over a minute
        Assert.All(laps, lap => Assert.InRange(lap, 60f, 200f));

        Assert.Single(practice.Ranking.Cars);
        Assert.Null(practice.Result);
        Assert.Equal(laps.Min(), practice.BestLap);
        // Stepping stops on the frame that timed the last lap, so a clock near zero shows that it
        // restarts with each lap.
        Assert.InRange(practice.RaceSeconds, 0f, 1f);
        var kept = ReplayReader.Read(s.Replays.Store.BestOfPractice(map.SceneId, map.Layout)!);
        Assert.Equal(FinishKind.Lap, kept.Finish.Kind);
        Assert.Equal(laps.Min(), kept.Finish.Seconds);
        // A practice lap is kept apart from the map's best race, so no file may appear there.
        Assert.False(File.Exists(s.Replays.Store.BestOfMap(map.Id)));
        Assert.Equal(career, (s.Profile.Coins, s.Profile.Nos, s.Profile.PlayNum, map.StarNum, map.HasBestTime, s.Maps.Current.Id));

        // The recorded inputs are to drive the car in the playback, not the autopilot.
        s.Race.Autopilot = false;
        Assert.Equal(ReplayVerdict.Matches, ReplayRaces.Play(kept).Verdict);
    }
}
