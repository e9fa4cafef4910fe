using NitroDrift.Audio;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Replay;

namespace NitroDrift.Shell;

/// <summary>
/// The game's long-lived services, made once per process by the game context and handed to every
/// scene builder, which gives each screen and race part the ones it uses. Nothing below the shell
/// sees this bag: a class names what it needs in its constructor or its <c>Bind</c>.
/// The save store is the engine's <c>PlatformPrefs</c>, which every record here writes through.
/// </summary>
public sealed class GameServices
{
    /// <summary>The player's wallet, unlocks and counters.</summary>
    public PlayerManager Profile { get; }
    /// <summary>The car catalogue, the selected car and its paint.</summary>
    public CarManager Cars { get; }
    /// <summary>The career: maps, groups and the selected map.</summary>
    public MapManager Maps { get; }
    public SetManager Settings { get; }
    /// <summary>Music and effects; null when the context object carries no sound manager (bare tests).</summary>
    public SoundManager? Sound { get; }
    /// <summary>The link between the menus and the race in progress.</summary>
    public GameMgr Race { get; }
    /// <summary>The cache of templates and clips loaded by name.</summary>
    public ResManager Assets { get; }
    /// <summary>The named object pools a race draws effects from.</summary>
    public PoolManager Pools { get; }
    /// <summary>Every race's recording, the kept replays and the replay to play next.</summary>
    public ReplayDirector Replays { get; }
    /// <summary>The bonus draw's price and prize, and a prize owed from the last run.</summary>
    public BonusDrawPrize BonusDraw { get; }
    /// <summary>Whether progress reaches the disk, for the notice in the menus.</summary>
    public SaveStatus Saves { get; } = new();

    public GameServices(PlayerManager profile, CarManager cars, MapManager maps, SetManager settings,
        SoundManager? sound, GameMgr race, ResManager assets, PoolManager pools, ReplayDirector replays)
    {
        Pools = pools;
        Profile = profile;
        Cars = cars;
        Maps = maps;
        Settings = settings;
        Sound = sound;
        Race = race;
        Assets = assets;
        Replays = replays;
        BonusDraw = new BonusDrawPrize(profile);
    }

    /// <summary>The part of the services a race scene uses.</summary>
    public RaceServices ForRace() => new(Profile, Cars, Maps, Settings, Sound, Race);
}
