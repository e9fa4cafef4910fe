namespace NitroDrift.Race;

/// <summary>
/// The texts of the race HUD's info panel that the race writes. The race formats every value
/// itself; the HUD only shows the string it is given.
/// </summary>
public enum HudText
{
    /// <summary>"X" followed by the canister stock.</summary>
    Nos,
    /// <summary>The player's speed, km/h, three digits.</summary>
    CurrentSpeed,
    /// <summary>"/" followed by the number of cars in the race.</summary>
    CarsNum,
    /// <summary>The player's rank.</summary>
    Rank,
    /// <summary>The lap the player is on (counted laps + 1). Hidden in elimination races.</summary>
    Lap,
    /// <summary>"/" followed by the map's lap count.</summary>
    LapNum,
    /// <summary>Seconds to the next elimination; shown only in elimination races.</summary>
    NextEliminationTime,
    /// <summary>The race time, "1:05.07".</summary>
    Time,
    /// <summary>The map's stored best time, or "--:--.--" while it has none.</summary>
    BestTime,
    /// <summary>Seconds airborne in the current jump, "0.0"; shown only while counting.</summary>
    FlyTime,
    /// <summary>Safe-driving seconds, "0.0"; shown only while counting.</summary>
    SafeTime,
    /// <summary>Seconds of the current boost, "0.0"; shown only while boosting.</summary>
    FullTime,
    /// <summary>Time-limit thresholds for three, two and one star, race times; shown only in time-limit races.</summary>
    ThreeStar,
    TwoStar,
    OneStar,
}
