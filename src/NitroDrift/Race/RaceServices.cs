using NitroDrift.Audio;
using NitroDrift.Progression;

namespace NitroDrift.Race;

/// <summary>
/// The game's services a race uses, handed to the race scene by the shell: the profile it pays
/// coins and nitro canisters into, the selected car and map, the settings, the sound and the
/// link to the menus. A race reads nothing of these through a static instance.
/// </summary>
public sealed class RaceServices
{
    public RaceServices(PlayerManager profile, CarManager cars, MapManager maps, SetManager settings, SoundManager? sound,
        GameMgr link)
    {
        Profile = profile;
        Cars = cars;
        Maps = maps;
        Settings = settings;
        Sound = sound;
        Link = link;
    }

    public PlayerManager Profile { get; }
    public CarManager Cars { get; }
    public MapManager Maps { get; }
    public SetManager Settings { get; }
    /// <summary>Null when the game runs without its sound manager (bare tests): the race is silent.</summary>
    public SoundManager? Sound { get; }
    /// <summary>Holds the race in progress for the menus, and the per-process counters.</summary>
    public GameMgr Link { get; }
}
