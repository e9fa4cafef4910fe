/*
 * Sums up the per-car results of one layout run into totals, a pass verdict and a report line, all
 * worked out afresh from Cars on each read.
 */
using System.Globalization;

namespace NitroDrift.Content.Tracks.Checking;

/// <summary>A field of AI cars driven over one layout; it passes when all finish without long stops or leaving the track.</summary>
public sealed record LayoutRun(string Scene, int Layout, SpeedGroup Group, float RaceDistance, IReadOnlyList<CarRun> Cars)
{
    public const float LongestAllowedStop = 5f;

    public int FinishedCount => Cars.Count(c => c.Finished);
    /// <summary>
    /// Cars that did not finish are left out; if none did, the result is NaN rather than an
    /// exception.
    /// </summary>
    public float SlowestTime => Cars.Where(c => c.Finished).Select(c => c.Seconds).DefaultIfEmpty(float.NaN).Max();
    /// <summary>
    /// Needs at least one car, since Max throws on an empty list.
    /// </summary>
    public float LongestStop => Cars.Max(c => c.LongestStop);
    public int LeftRoad => Cars.Count(c => c.LeftRoad);
    public int FellThrough => Cars.Count(c => c.FellThrough);
    public float Airborne => Cars.Sum(c => c.Airborne);

    /// <summary>
    /// Airborne time is reported but does not affect the verdict.
    /// </summary>
    public bool Passed => FinishedCount == Cars.Count && LongestStop <= LongestAllowedStop && LeftRoad == 0 && FellThrough == 0;

    public string Line() => string.Format(CultureInfo.InvariantCulture,
        "scene {0,-5} layout {1} {2,-8} {3}/{4} finished  slowest {5,6:0.0} s  longest stop {6,4:0.0} s  off road {7}  fell {8}  airborne {9,5:0.0} s  {10}",
        Scene, Layout, Group.Name, FinishedCount, Cars.Count, SlowestTime, LongestStop, LeftRoad, FellThrough, Airborne,
        Passed ? "ok" : "FAIL");
}
