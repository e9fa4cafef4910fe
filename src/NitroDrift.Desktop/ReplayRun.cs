using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;
using NitroDrift.Shell;

namespace NitroDrift.Desktop;

/// <summary>
/// Plays a replay file from the command line: the game context comes up in the menu scene, the
/// file is read and checked, and its race scene loads with the replay driving. Headless, the race
/// runs to the recorded finish and the program says whether it came out the same.
/// </summary>
public static class ReplayRun
{
    /// <summary>Steps a playback may run past the recorded finish before it counts as never finishing.</summary>
    public const int FinishGrace = 50;

    /// <summary>Queues the replay and loads its race scene; an error text ("replay refused: ...") when it cannot be played.</summary>
    public static string? Start(string path)
    {
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        var services = GameContext.Current!.Services;
        string scene;
        ReplayFile file;
        try { file = ReplayReader.Read(path); }
        catch (ReplayRefusedException e) { return $"replay refused: {e.Message}"; }
        try { scene = services.Replays.Queue(file, services.Maps); }
        catch (ReplayRefusedException e) { return $"replay refused: {path}: {e.Message}"; }
        SceneManager.LoadSceneNow(scene);
        return null;
    }

    /// <summary>Runs the replay's race to its recorded finish: 0 when it matches, 1 when it parts.</summary>
    public static int RunHeadless()
    {
        var replays = GameContext.Current!.Services.Replays;
        var file = replays.Queued;
        int limit = (file?.Finish.Step ?? 0) + FinishGrace + 1000;
        GameControll? race = null;
        for (int frame = 0; frame < limit && file != null; frame++)
        {
            GameEngine.Step(1, RaceRun.HeadlessFrame);
            race ??= GameContext.Current?.Services.Race.CurrentRace;
            var playback = replays.Playback;
            if (playback == null || race == null) continue;
            if (playback.Verdict != ReplayVerdict.Playing && (race.Result != null || file.Finish.StoppedBetweenSteps)) break;
            if (race.CurrentStep > file.Finish.Step + FinishGrace) break;
        }
        var verdict = replays.Playback;
        if (race == null || verdict == null || file == null)
        {
            Console.Error.WriteLine("the replay's race did not start");
            return 1;
        }
        if (race.Result != null) Console.WriteLine(RaceRun.ResultLine(file.Header.MapId, race));
        if (verdict.Verdict == ReplayVerdict.Matches)
        {
            Console.WriteLine("replay matches");
            return 0;
        }
        Console.WriteLine($"replay differs: {verdict.Difference ?? "the recorded finish did not come"}");
        return 1;
    }
}
