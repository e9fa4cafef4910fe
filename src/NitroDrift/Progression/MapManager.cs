using NitroDrift.Engine;
using NitroDrift.Progression.Tables;

namespace NitroDrift.Progression;

/// <summary>The map catalogue, its five groups, the selected map and the unlock rules.</summary>
public sealed class MapManager
{
    /// <summary>Every map in id order.</summary>
    public List<Map> All { get; } = new();
    /// <summary>The selected map.</summary>
    public Map Current { get; set; }
    public readonly List<Map> Amateur = new();
    public readonly List<Map> Urban = new();
    public readonly List<Map> Club = new();
    public readonly List<Map> Professional = new();
    public readonly List<Map> Classic = new();
    /// <summary>Per group (0..4), the position of the map last selected in it, or of its last open one.</summary>
    private readonly int[] remembered = new int[(int)MapGroup.Classic + 1];
    /// <summary>The next time-limit entry to hand out while the maps are built.</summary>
    public int LimitTimeIndex { get; internal set; }

    private readonly PlayerManager profile;

    /// <summary>The catalogue over the saved map records; <paramref name="profile"/> holds the group locks and pays for groups.</summary>
    public MapManager(PlayerManager profile)
    {
        this.profile = profile;
        for (int id = 0; id < MapGroupTable.MapCount; id++)
        {
            var map = new Map(id, this);
            int group = GroupOf(id);
            map.OpponentTorque = GameData.aiAcc[group];
            map.OpponentTopSpeed = GameData.aiCarMaxSpeed[group];
            All.Add(map);
            GroupList(group).Add(map);
        }

        // the first map of every group is always open, written on every start
        using (PlatformPrefs.Together())
            foreach (int first in MapGroupTable.firstMapId) All[first].Locked = false;

        for (int g = 0; g < remembered.Length; g++) InitIndex(GroupList(g), ref remembered[g]);
        Current = All[remembered[(int)MapGroup.Amateur]];
    }

    public static int GroupOf(int mapId)
    {
        var firsts = MapGroupTable.firstMapId;
        for (int g = firsts.Length - 1; g > 0; g--)
            if (mapId >= firsts[g]) return g;
        return 0;
    }

    /// <summary>Stars over every map, locked groups included.</summary>
    public int TotalStars => StarsOf(All);

    public int AmateurStar => StarsOf(Amateur);
    public int UrbanStar => StarsOf(Urban);
    public int ClubStar => StarsOf(Club);
    public int ProfessionalStar => StarsOf(Professional);
    public int ClassicStar => StarsOf(Classic);

    /// <summary>Sets <paramref name="index"/> to the position of the last unlocked map; unchanged when none is.</summary>
    public void InitIndex(List<Map> maps, ref int index)
    {
        for (int i = 0; i < maps.Count; i++)
            if (!maps[i].Locked) index = i;
    }

    /// <summary>Remembers the selected map's position in the group that holds it.</summary>
    public void ContinerMap()
    {
        for (int g = 0; g <= (int)MapGroup.Classic; g++)
        {
            int i = GroupList(g).IndexOf(Current);
            if (i < 0) continue;
            RememberedIndex(g) = i;
            return;
        }
    }

    /// <summary>Selects the remembered map of group <paramref name="level"/>; other numbers change nothing.</summary>
    public void OtherListMap(int level)
    {
        if (level < 0 || level > (int)MapGroup.Classic) return;
        var list = GroupList(level);
        int i = RememberedIndex(level);
        if (i >= 0 && i < list.Count) Current = list[i];
    }

    /// <summary>Moves on to the map with the next id when it is unlocked, across group boundaries too.</summary>
    public void UpdateCurrentMapList()
    {
        int next = Current.Id + 1;
        if (next >= All.Count) return;
        if (!All[next].Locked) Current = All[next];
    }

    /// <summary>After a race's stars are recorded: at most one group (the highest whose stars are
    /// reached), then every map whose threshold is reached, then the next map.</summary>
    public void CheckUnlock()
    {
        int stars = TotalStars;
        using (PlatformPrefs.Together())
        {
            for (int g = (int)MapGroup.Classic; g >= (int)MapGroup.Urban; g--)
            {
                if (!profile.IsGroupLocked(g) || stars < GameData.unLockedStars[g]) continue;
                profile.SetGroupLocked(g, false);
                break;
            }
            foreach (var map in All)
                if (map.Locked && stars >= map.StarLocked) map.Locked = false;
        }
        UpdateCurrentMapList();
    }

    /// <summary>A map can be started when it is open and admits the car's class.</summary>
    public static bool CanEnter(Map map, Car? car) =>
        !map.Locked && (map.AdmittedClass == CarLevel.AnyCar || (car != null && map.AdmittedClass == car.Class));

    /// <summary>The maps of group 0..4; an empty list for other numbers.</summary>
    public List<Map> GroupList(int group) => (MapGroup)group switch
    {
        MapGroup.Amateur => Amateur,
        MapGroup.Urban => Urban,
        MapGroup.Club => Club,
        MapGroup.Professional => Professional,
        MapGroup.Classic => Classic,
        _ => new List<Map>(),
    };

    private ref int RememberedIndex(int group) => ref remembered[Math.Clamp(group, 0, remembered.Length - 1)];

    /// <summary>The position in group <paramref name="group"/> (0..4) that its map page opens on.</summary>
    public int RememberedPosition(int group) => RememberedIndex(group);

    private static int StarsOf(List<Map> maps)
    {
        int sum = 0;
        foreach (var m in maps) sum += m.StarNum;
        return sum;
    }
}
