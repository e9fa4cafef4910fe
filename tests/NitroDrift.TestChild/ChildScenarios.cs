using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.TestChild;

/// <summary>What the child process can do before it is killed; one line per scenario.</summary>
public static class ChildScenarios
{
    public const string ReadyLine = "ready";

    public static readonly IReadOnlyDictionary<string, Action<string[]>> All = new Dictionary<string, Action<string[]>>
    {
        ["write-and-commit"] = WriteAndCommit,
        ["commit-forever"] = CommitForever,
        ["buy-car"] = BuyCar,
        ["save-actions"] = RunSaveActions,
        ["bonus-draw"] = BonusDraw,
    };

    /// <summary>The values <see cref="WriteAndCommit"/> commits; the test reads them back.</summary>
    public static class Written
    {
        public const int Coins = 4321;
        public const float Volume = 1f;
        public const string Text = "naïve \"quoted\" 漢字";
        public static readonly Color Paint = new(0.25f, 0.5f, 0.75f, 1f);
        public const string UncommittedKey = "UNCOMMITTED";
    }

    /// <summary>A long text that names its round, so a half-written save cannot pass for a whole one.</summary>
    public static string Payload(int round) => round + ":" + new string((char)('a' + round % 26), 200_000);

    /// <summary>Commits round after round on a second thread until killed; ready after the first.</summary>
    private static void CommitForever(string[] _)
    {
        void Round(int i)
        {
            PlatformPrefs.SetInt("ROUND", i);
            PlatformPrefs.SetString("PAYLOAD", Payload(i));
            PlatformPrefs.Commit();
        }
        Round(0);
        new Thread(() => { for (int i = 1; ; i++) Round(i); }) { IsBackground = false }.Start();
    }

    private static void WriteAndCommit(string[] _)
    {
        TypedPrefs.SetInt("STR_COINS", Written.Coins);
        TypedPrefs.SetFloat("STR_MUSIC_VOLUME", Written.Volume);
        TypedPrefs.SetBool("STR_GUIDE_ED", true);
        TypedPrefs.SetColor("STR_COLOR" + 3, Written.Paint);
        PlatformPrefs.SetString("NOTE", Written.Text);
        TypedPrefs.Flush();
        PlatformPrefs.SetInt(Written.UncommittedKey, 1);
    }

    /// <summary>The car <see cref="BuyCar"/> buys, and the coins left after paying for it.</summary>
    public const int BoughtCar = 3;
    public const int CoinsAfterPurchase = 1500;

    /// <summary>Starts the game from the Garage scene and buys a car the way the garage does; nothing else is committed.</summary>
    private static void BuyCar(string[] _)
    {
        NitroDrift.Shell.GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(NitroDrift.Content.Scenes.SceneNames.Garage);
        var services = NitroDrift.Shell.GameContext.Current!.Services;
        var car = services.Cars.All[BoughtCar];
        var player = services.Profile;
        player.AddCoins(car.Price + CoinsAfterPurchase - player.Coins);
        if (!player.TrySpendCoins(car.Price)) throw new InvalidOperationException("could not pay for the car");
        car.Locked = false;
    }

    /// <summary>Starts the game, then on the line "go" from the test runs the saving actions of
    /// run SEED, printing one line per acknowledged commit, until killed.</summary>
    private static void RunSaveActions(string[] args)
    {
        int seed = int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture);
        NitroDrift.Shell.GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(NitroDrift.Content.Scenes.SceneNames.Garage);
        new Thread(() =>
        {
            if (Console.In.ReadLine() != SaveActions.GoLine) return;
            for (int i = 0; i < SaveActions.Count; i++)
            {
                SaveActions.Run(seed, i);
                Console.Out.WriteLine(SaveActions.AckPrefix + (i + 1));
                Console.Out.Flush();
            }
        }) { IsBackground = true }.Start();
    }

    /// <summary>Starts the game from the Garage scene with ARGS[0] coins, starts a bonus draw with the
    /// random seed ARGS[1] and plays ARGS[2] frames of it at 60 a second; the kill lands on that frame.</summary>
    private static void BonusDraw(string[] args)
    {
        int coins = int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture);
        int seed = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        int frames = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        NitroDrift.Shell.GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(NitroDrift.Content.Scenes.SceneNames.Garage);
        var services = NitroDrift.Shell.GameContext.Current!.Services;
        services.Profile.AddCoins(coins - services.Profile.Coins);
        var draw = SceneObject.FindObjectsOfType<NitroDrift.UI.Bonus.Bonus>(includeInactive: true).Single();
        GameRandom.Seed(seed);
        draw.StartBonusGame();
        GameEngine.Step(frames, 1f / 60f);
    }
}
