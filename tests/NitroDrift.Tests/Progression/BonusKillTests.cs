using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Tests.Support;
using BonusDraw = NitroDrift.UI.Bonus.Bonus;

namespace NitroDrift.Tests.Progression;

/// <summary>
/// A bonus draw killed with SIGKILL at a random frame of its strip or its award loses nothing: the
/// save holds the coins paid and the prize owed, and the next start pays that prize and shows the
/// player that it did. `tools/save-kill-test` runs more kills.
/// </summary>
public sealed class BonusKillTests : IDisposable
{
    private const int StartingCoins = 4000;
    private readonly List<string> dirs = new();

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        foreach (var d in dirs) Directory.Delete(d, recursive: true);
    }

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("NITRODRIFT_BONUS_KILLS"), out int n) && n > 0 ? n : 3;

    /// <summary>The shortest draw: a 7 s strip and the award of about 2.5 s after it, at 60 frames a second.</summary>
    private const int ShortestDrawFrames = 560;

    [Fact]
    public void AKillMidDrawKeepsThePrizeOwedAndTheNextStartPaysAndTellsIt()
    {
        var rng = new Random(20270310);
        var plan = Enumerable.Range(0, Kills).Select(i => (Seed: i + 1, Frames: i == 0 ? 1 : rng.Next(1, ShortestDrawFrames), Dir: NewDir())).ToList();
        Parallel.ForEach(plan, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            p => ChildProcess.RunThenKill("bonus-draw", p.Dir, StartingCoins.ToString(), p.Seed.ToString(), p.Frames.ToString()));

        foreach (var (seed, frames, dir) in plan)
        {
            string when = $"seed {seed}, killed at frame {frames} of the draw";
            PlatformPrefs.Initialize(dir);
            int owed = PlatformPrefs.GetInt(BonusDrawPrize.OwedKey, BonusDrawPrize.None);
            Assert.True(BonusDrawPrize.IsAward(owed), $"{when}: no prize owed in the save");
            Assert.True(StartingCoins - BonusDrawPrize.Price == PlatformPrefs.GetInt(Player.CoinsKey), $"{when}: the coins paid are not in the save");

            GameEngine.Initialize();
            PlatformPrefs.Initialize(dir);
            GameScenes.RegisterAll();
            SceneManager.LoadSceneNow(SceneNames.Garage);
            GameEngine.Step(2);
            var (coins, diamonds) = BonusDrawPrize.Awards[owed];
            var profile = GameContext.Current!.Services.Profile;
            Assert.Equal((StartingCoins - BonusDrawPrize.Price + coins, 5 + diamonds), (profile.Coins, profile.Tickets));
            Assert.True(SceneObject.Find("PrizePaid")?.ActiveInHierarchy, $"{when}: the next start did not tell the player");
            Assert.True(InScene.The<BonusDraw>().IsOK);

            PlatformPrefs.Initialize(dir);
            Assert.Equal((StartingCoins - BonusDrawPrize.Price + coins, BonusDrawPrize.None),
                (PlatformPrefs.GetInt(Player.CoinsKey), PlatformPrefs.GetInt(BonusDrawPrize.OwedKey, BonusDrawPrize.None)));
        }
    }

    private string NewDir()
    {
        var dir = Directory.CreateTempSubdirectory("nitrodrift-bonus-kill-").FullName;
        dirs.Add(dir);
        return dir;
    }
}
