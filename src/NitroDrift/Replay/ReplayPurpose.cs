namespace NitroDrift.Replay;

/// <summary>Which kind of drive a replay holds; it decides where the file is kept.</summary>
public enum ReplayPurpose : byte
{
    /// <summary>A race of the career map in the header.</summary>
    Career = 0,
    /// <summary>The tutorial track.</summary>
    Tutorial = 1,
    /// <summary>Free practice on a circuit layout: no opponents, no limit, laps timed.</summary>
    Practice = 2,
}
