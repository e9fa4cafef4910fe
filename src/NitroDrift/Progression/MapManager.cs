using NitroDrift.Engine;
using NitroDrift.Progression.Tables;

namespace NitroDrift.Progression;

/// <summary>The map catalogue, its five groups, the selected map and the unlock rules.</summary>
public sealed class MapManager
{
    public readonly List<Map> mapList = new();
    public Map currentMap;
    public readonly List<Map> Amateur = new();
    public readonly List<Map> Urban = new();
    public readonly List<Map> Club = new();
    public readonly List<Map> Professional = new();
    public readonly List<Map> Classic = new();
    public int amateurCurrentMapIndex;
    public int urbanCurrentMapIndex;
    public int clubCurrentMapIndex;
    public int professionalCurrentMapIndex;
    public int classicCurrentMapIndex;
    /// <summary>The next time-limit entry to hand out while the maps are built.</summary>
    public int limitTimeIndex;

    private readonly PlayerManager profile;

    /// <summary>The catalogue over the saved map records; <paramref name="profile"/> holds the group locks and pays for groups.</summary>
    public MapManager(PlayerManager profile)
    {
        this.profile = profile;
        limitTimeIndex = 0;
        for (int id = 0; id < MapGroupTable.MapCount; id++)
        {
            var map = new Map(id, this);
            int group = GroupOf(id);
            map.aiAcc = GameData.aiAcc[group];
            map.aiMaxSpeed = GameData.aiCarMaxSpeed[group];
            mapList.Add(map);
            GroupList(group).Add(map);
        }

        // the first map of every group is always open, written on every start
        using (PlatformPrefs.Together())
            foreach (int first in MapGroupTable.firstMapId) mapList[first].Locked = false;

        InitIndex(Amateur, ref amateurCurrentMapIndex);
        InitIndex(Urban, ref urbanCurrentMapIndex);
        InitIndex(Club, ref clubCurrentMapIndex);
        InitIndex(Professional, ref professionalCurrentMapIndex);
        InitIndex(Classic, ref classicCurrentMapIndex);
        currentMap = mapList[amateurCurrentMapIndex];
    }

    public static int GroupOf(int mapId)
    {
        var firsts = MapGroupTable.firstMapId;
        for (int g = firsts.Length - 1; g > 0; g--)
            if (mapId >= firsts[g]) return g;
        return 0;
    }

    /// <summary>Stars over every map, locked groups included.</summary>
    public int TotalStars => StarsOf(mapList);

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
            int i = GroupList(g).IndexOf(currentMap);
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
        if (i >= 0 && i < list.Count) currentMap = list[i];
    }

    /// <summary>Moves on to the map with the next id when it is unlocked, across group boundaries too.</summary>
    public void UpdateCurrentMapList()
    {
        int next = currentMap.Id + 1;
        if (next >= mapList.Count) return;
        if (!mapList[next].Locked) currentMap = mapList[next];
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
            foreach (var map in mapList)
                if (map.Locked && stars >= map.StarLocked) map.Locked = false;
        }
        UpdateCurrentMapList();
    }

    /// <summary>A map can be started when it is open and admits the car's class.</summary>
    public static bool CanEnter(Map map, Car? car) =>
        !map.Locked && (map.limitCar == CarLevel.AnyCar || (car != null && map.limitCar == car.carLevel));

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

    private ref int RememberedIndex(int group)
    {
        switch ((MapGroup)group)
        {
            case MapGroup.Amateur: return ref amateurCurrentMapIndex;
            case MapGroup.Urban: return ref urbanCurrentMapIndex;
            case MapGroup.Club: return ref clubCurrentMapIndex;
            case MapGroup.Professional: return ref professionalCurrentMapIndex;
            default: return ref classicCurrentMapIndex;
        }
    }

    private static int StarsOf(List<Map> maps)
    {
        int sum = 0;
        foreach (var m in maps) sum += m.StarNum;
        return sum;
    }
}
