using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.Replay;

/// <summary>Races recorded and played back headless, the way the command line does, in one process.</summary>
internal static class ReplayRaces
{
    public const float Step = 0.02f;

    public static GameServices Services => GameContext.Current!.Services;
    public static GameControll Race => GameContext.Current!.Services.Race.CurrentRace!;

    /// <summary>
    /// Races <paramref name="mapId"/> on autopilot to its end, each frame <paramref name="frameTime"/>(frame)
    /// long (a window's frames are never the physics step), and gives back its recording.
    /// <paramref name="eachFrame"/> runs before every frame (a test's own presses).
    /// </summary>
    public static ReplayFile Record(int mapId, Func<int, float>? frameTime = null, Action<GameControll, int>? eachFrame = null)
    {
        Start(mapId, fresh: true);
        ReplayFile? recorded = null;
        for (int frame = 0; frame < 60_000 && recorded == null; frame++)
        {
            if (GameContext.Current!.Services.Race.CurrentRace is { } gc) eachFrame?.Invoke(gc, frame);
            GameEngine.Step(1, frameTime?.Invoke(frame) ?? Step);
            recorded = Services.Replays.Recorder?.Recording;
        }
        Assert.NotNull(recorded);
        GameContext.Current!.Services.Race.Autopilot = false;
        // through the file's bytes, as a kept replay would come back
        return ReplayReader.Read(ReplayWriter.Write(recorded!));
    }

    /// <summary>Loads the race of <paramref name="mapId"/> on autopilot (on a fresh save, or on the one in use).</summary>
    public static void Start(int mapId, bool fresh)
    {
        if (fresh)
        {
            Profile.FreshStore();
            GameRandom.Seed(11);
            GameScenes.RegisterAll();
        }
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        var map = Services.Maps.All[mapId];
        Services.Maps.Current = map;
        Services.Race.Autopilot = true;
        SceneManager.LoadSceneNow(map.SceneId.ToString());
    }

    /// <summary>Plays <paramref name="file"/> in the same process to its verdict, one step a frame.</summary>
    public static RacePlayback Play(ReplayFile file)
    {
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        SceneManager.LoadSceneNow(Services.Replays.Queue(file, Services.Maps));
        for (int frame = 0; frame < file.Finish.Step + 200; frame++)
        {
            GameEngine.Step(1, Step);
            if (Services.Replays.Playback is { Verdict: not ReplayVerdict.Playing } && Race.Result != null) break;
        }
        return Services.Replays.Playback!;
    }
}
