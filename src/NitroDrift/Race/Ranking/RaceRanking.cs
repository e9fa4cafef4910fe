namespace NitroDrift.Race;

/// <summary>
/// The field in order of entry (AI cars first, the player's last) and their places: every
/// car's distance is measured before any rank is taken, so a rank compares figures of one frame.
/// </summary>
public sealed class RaceRanking
{
    private readonly List<RaceCar> entries = new();

    /// <summary>Every car still in the race; eliminated cars leave it.</summary>
    public IReadOnlyList<RaceCar> Cars => entries;
    public int Count => entries.Count;

    public void Add(RaceCar car) => entries.Add(car);

    public void Remove(RaceCar car) => entries.Remove(car);

    /// <summary>Whether the cars are set on a rank path that can rank them.</summary>
    public bool CanRank => entries.Count > 0 && entries[0].RankWaypoints.Count >= 2;

    /// <summary>Distances of every car, then every car's place; false when there is nothing to rank.</summary>
    public bool Rank()
    {
        if (!CanRank) return false;
        foreach (var car in entries) car.Measure();
        foreach (var car in entries) car.RankAmong(entries);
        return true;
    }

    /// <summary>The car in last place (the earliest entered among equals); null with no entries.</summary>
    public RaceCar? Last()
    {
        if (entries.Count == 0) return null;
        var last = entries[0];
        foreach (var car in entries)
            if (car.Rank > last.Rank) last = car;
        return last;
    }
}
