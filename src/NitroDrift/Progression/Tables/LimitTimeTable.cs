namespace NitroDrift.Progression.Tables;

/// <summary>
/// Seconds allowed in time-limit races, handed out in id order: the k-th time-limit map takes
/// entry k. There are more entries than time-limit maps.
/// </summary>
internal static class LimitTimeTable
{
    public static readonly float[] limitTimePassTime =
        new float[] { 120, 180, 120, 150, 120 }
            .Concat(Enumerable.Repeat(150f, 13))
            .Concat(Enumerable.Repeat(180f, 43))
            .ToArray();
}
