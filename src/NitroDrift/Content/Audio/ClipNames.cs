using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>Every clip the game plays, by the name it is stored under (after the sound manager's folder).</summary>
public static class ClipNames
{
    public const string MenuMusic = "BGM0";
    public const string RaceMusicPrefix = "BGM";
    public const int RaceMusicCount = 4;

    public const string MenuPlay = "menu_play";
    public const string Click = "click";
    public const string TapOk = "TapOK";
    public const string TapLightly = "TapLightly";
    public const string TapList = "TapList";
    public const string CarUnlock = "CarUnlock";
    public const string UpgradeSucceeded = "UpSucced";
    public const string Painting = "Painting";
    public const string LapCount = "lap_count";
    public const string RaceStart = "RaceStart";
    public const string Nitro1 = "Nos1";
    public const string Nitro2 = "Nos2";
    public const string PickupNitro = "PickupNos";

    // The cars' own sources load these by name from the resources' root.
    public const string CarEngine = "CarEngine";
    public const string CarNitro = "CarNitro";
    public const string CarCrash = "CarCrash";
    public const string CarSkid = "CarSkid";

    // Result jingles for the results screen.
    public const string Coins = "Coins";
    public const string Win = "Win";
    public const string Lose = "Lose";

    public static readonly string[] CarSounds = { CarEngine, CarNitro, CarCrash, CarSkid };

    /// <summary>"BGM1".."BGM4".</summary>
    public static string RaceMusic(int n) => RaceMusicPrefix + n;

    /// <summary>The track for a race start, drawn evenly from the four race tracks (never the menu's).</summary>
    public static string RandomRaceMusic() => RaceMusic(GameRandom.Range(1, RaceMusicCount + 1));
}
