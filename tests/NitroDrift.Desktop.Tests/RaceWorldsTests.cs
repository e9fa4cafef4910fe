using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Shell;

namespace NitroDrift.Desktop.Tests;

/// <summary>Two races in worlds of their own, stepped in turn frame by frame in one process.</summary>
public sealed class RaceWorldsTests
{
    private static readonly (int Map, int Seed)[] Races = { (1, 1), (3, 2) };

    private sealed record Running(int Map, GameMgr Link, EngineWorld? World);

    [Fact]
    public void EachOfTwoRacesSteppedInTurnGivesTheLineOfItsRaceRunAlone()
    {
        var alone = Races.Select(r =>
        {
            GameEngine.Initialize();
            return RunToResults(Start(r, world: null))[0];
        }).ToArray();

        GameEngine.Initialize();
        var sideBySide = RunToResults(Races.Select(r => Start(r, new EngineWorld())).ToArray());

        Assert.Equal(alone, sideBySide);
        Assert.NotEqual(sideBySide[0], sideBySide[1]);
    }

    /// <summary>What <c>--headless --map M --autopilot --seed S</c> does before its race runs, with a save of its own in memory.</summary>
    private static Running Start((int Map, int Seed) race, EngineWorld? world)
    {
        using var scope = world?.Enter();
        GameRun.RegisterScenes();
        PlatformPrefs.InitializeInMemory();
        GameRandom.Seed(race.Seed);
        Assert.Null(RaceRun.Start(race.Map, carId: null, autopilot: true));
        return new Running(race.Map, GameContext.Current!.Services.Race, world);
    }

    /// <summary>Steps each race a frame in turn, in its world, until every one has its result line.</summary>
    private static string[] RunToResults(params Running[] races)
    {
        var lines = new string?[races.Length];
        int limit = (int)(600f / RaceRun.HeadlessFrame);
        for (int frame = 0; frame < limit && lines.Contains(null); frame++)
            for (int i = 0; i < races.Length; i++)
            {
                if (lines[i] != null) continue;
                using var scope = races[i].World?.Enter();
                GameEngine.Step(1, RaceRun.HeadlessFrame);
                if (races[i].Link.CurrentRace is { Result: not null } race) lines[i] = RaceRun.ResultLine(races[i].Map, race);
            }
        Assert.True(!lines.Contains(null), "a race did not end within 600 s of race time");
        return lines!;
    }
}
