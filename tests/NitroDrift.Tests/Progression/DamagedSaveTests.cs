/*
 * Feeds the profile values that are out of range or of the wrong type and checks that each starts
 * as a usable value with a log line naming its key. Numbers past a limit move to the nearest
 * bound, while a value of the wrong type gives way to the default. The theory damages one value at
 * a time in memory; the last test writes all of them to a folder and starts the whole game on it.
 * The log sink and preferences are shared statics, so Dispose undoes both.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Tests.Progression;

/// <summary>Saves that parse but hold values no build of the game would write.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-damaged-").FullName;

    public DamagedSaveTests()
    {
        Profile.FreshStore();
        Log.AddSink(log);
    }

    public void Dispose()
    {
        // The log outlives the test, so the sink must come off or it would go on collecting
        // messages from later tests.
        Log.RemoveSink(log);
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each row holds a key, the damage, a reader and the expected value. The reader is a delegate
    /// because it must run after Profile.Start() has replaced the managers. For example, speed
    /// level 7 becomes 4, the top level, and fuel level "three" becomes 0.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> Cases => new()
    {
        { "INT_SPEEDLEVEL0", () => PlatformPrefs.SetInt("INT_SPEEDLEVEL0", 7), () => Profile.Cars.All[0].SpeedLevel, 4 },
        { "INT_ACCLEVEL3", () => PlatformPrefs.SetInt("INT_ACCLEVEL3", -2), () => Profile.Cars.All[3].AccLevel, 0 },
        { "INT_BRAKELEVEL5", () => PlatformPrefs.SetInt("INT_BRAKELEVEL5", int.MaxValue), () => Profile.Cars.All[5].BrakeLevel, 4 },
        { "INT_FUELLEVEL1", () => PlatformPrefs.SetString("INT_FUELLEVEL1", "three"), () => Profile.Cars.All[1].FuelLevel, 0 },
        { "STR_COINS", () => PlatformPrefs.SetInt("STR_COINS", -500), () => Profile.Player.Coins, 0 },
        { "STR_TICKETS", () => PlatformPrefs.SetFloat("STR_TICKETS", 2.5f), () => Profile.Player.Tickets, 5 },
        { "STR_NOS", () => PlatformPrefs.SetInt("STR_NOS", int.MinValue), () => Profile.Player.Nos, 0 },
        { "STR_CONTROL", () => PlatformPrefs.SetInt("STR_CONTROL", 9), () => Profile.Settings.ControlType, 2 },
        { "STR_CAMERA", () => PlatformPrefs.SetInt("STR_CAMERA", -1), () => Profile.Settings.CameraType, 0 },
        { "STR_MUSIC_VOLUME", () => PlatformPrefs.SetFloat("STR_MUSIC_VOLUME", float.NaN), () => Profile.Settings.MusicVolume, 1f },
        { "STR_SOUND_VOLUME", () => PlatformPrefs.SetFloat("STR_SOUND_VOLUME", 1e30f), () => Profile.Settings.SoundVolume, 1f },
        { "STR_STAR4", () => PlatformPrefs.SetInt("STR_STAR4", 12), () => Profile.Maps.All[4].StarNum, 3 },
        { "STR_BESTSECOND2", () => PlatformPrefs.SetInt("STR_BESTSECOND2", 75), () => Profile.Maps.All[2].BestSecond, 59 },
        { "STR_BESTMILLISECOND2", () => PlatformPrefs.SetFloat("STR_BESTMILLISECOND2", 3f), () => Profile.Maps.All[2].BestMillisecond < 1f, true },
        { "STR_COLOR6", () => { PlatformPrefs.SetFloat("STR_COLOR6STR_COLOR_R", 0.5f); PlatformPrefs.SetString("STR_COLOR6STR_COLOR_G", "red"); },
            () => Profile.Cars.All[6].Paint == TemplatePaint.BodyColor(CarTemplates.Player()[6]), true },
        { "STR_COLOR8", () => { foreach (var c in new[] { "R", "G", "B", "A" }) PlatformPrefs.SetFloat("STR_COLOR8STR_COLOR_" + c, 40f); },
            () => Profile.Cars.All[8].Paint, new Color(1f, 1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedValueStartsOnTheNearestValidOneWithOneLogLine(string key, Action damage, Func<object> read, object expected)
    {
        // The damage has to be in place before Profile.Start(), which reads the values.
        damage();
        PlatformPrefs.Commit();

        Profile.Start();

        Assert.Equal(expected, read());
        // Exactly one line may mention the key, even for a colour whose four components are all
        // wrong.
        Assert.Single(log.Messages, m => m.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void AGameOnADamagedSaveStartsAndReachesTheGarage()
    {
        PlatformPrefs.Initialize(dir);
        // Unpacks each row's untyped values and runs only the damage, so the one save holds every
        // case together.
        foreach (var (key, damage, _, _) in Cases.Select(c => ((string)c[0], (Action)c[1], c[2], c[3]))) damage();
        PlatformPrefs.SetInt("SIGNNUM", 99);
        PlatformPrefs.SetInt("Month_STR", 13);
        PlatformPrefs.Commit();

        GameEngine.Initialize();
        // Reads the folder again after the engine is set up, so the game starts from the file and
        // not from values still in memory.
        PlatformPrefs.Initialize(dir);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(30);

        var car = Profile.Cars.All[0];
        // Speed level 7 was limited to the top level, so the car has the last speed of its row.
        Assert.Equal(GameData.carSpeed[0][^1], car.CurrentMaxSpeed);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
