/*
 * Records whole races on autopilot, plays them back at one step a frame and checks the verdict.
 * One test demands the same finish despite uneven frame times while recording; the other alters a
 * single input and demands that the difference is found at the right step. Both go through
 * ReplayRaces, which keeps the current race and services in the running game context.
 */
using NitroDrift.Race;
using NitroDrift.Replay;

namespace NitroDrift.Tests.Replay;

public class ReplayPlaybackTests
{
    [Fact]
    public void ARaceRecordedAtAWindowsFrameRatesPlaysBackHeadlessToTheSameFinishAndPaysNothing()
    {
        // frames of 1/60, 1/144, 1/30 and a stall, with a press of the nitro button between two of them
        float[] frames = { 1f / 60, 1f / 144, 1f / 30, 0.05f, 1f / 60 };
        var file = ReplayRaces.Record(0, f => frames[f % frames.Length], (race, frame) =>
        {
            if (race.IsStarted && race.CurrentStep == race.ReleaseStep + 700) race.PressNitro(false, false);
        });
        // Makes sure that the press was recorded, or the playback would prove nothing about it.
        Assert.Contains(file.Boosts, b => b.Kind == NitroPressKind.Button);
        Assert.Equal(7, file.Finish.Positions.Count);

        var s = ReplayRaces.Services;
        var map = s.Maps.All[0];
        // Taken after the recording, so what that race paid is already included and only the
        // playback could change it.
        var before = (s.Profile.Coins, s.Profile.Nos, s.Profile.PlayNum, map.StarNum, map.BestMinute, map.BestSecond, map.BestMillisecond);
        var playback = ReplayRaces.Play(file);

        Assert.Equal(ReplayVerdict.Matches, playback.Verdict);
        Assert.Equal(file.Finish.Seconds, ReplayRaces.Race.RaceSeconds);
        Assert.Equal(before, (s.Profile.Coins, s.Profile.Nos, s.Profile.PlayNum, map.StarNum, map.BestMinute, map.BestSecond, map.BestMillisecond));
        Assert.Null(s.Replays.Recorder);
    }

    [Fact]
    public void AChangedInputPartsTheRaceAtTheStepAfterIt()
    {
        var file = ReplayRaces.Record(3);
        int at = file.ReleaseStep + 400;
        var inputs = file.Inputs.Where(i => i.Step != at).ToList();
        var held = inputs.Last(i => i.Step < at).Inputs;
        // Inserted before the first later entry to keep the list in step order.
        inputs.Insert(inputs.FindIndex(i => i.Step > at), new InputChange(at, held with { Steer = (short)(held.Steer + 3000) }));

        var playback = ReplayRaces.Play(file with { Inputs = inputs });

        Assert.Equal(ReplayVerdict.Differs, playback.Verdict);
        // An input applied at step 700 first shows in the state checked at step 701.
        Assert.Equal(at + 1, playback.PartedAt);
        Assert.Contains($"step {at + 1}", playback.Difference);
    }
}
