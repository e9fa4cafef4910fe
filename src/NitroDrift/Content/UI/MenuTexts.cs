namespace NitroDrift.Content.UI;

/// <summary>The menus' content texts: group names, admitted-class lines, race kind names and descriptions.</summary>
public static class MenuTexts
{
    /// <summary>By group number 0..4.</summary>
    public static readonly string[] GroupNames = { "Amateur", "Urban", "Club", "Professional", "Classic" };

    /// <summary>By admitted class 0..4 (C, B, A, S, any car).</summary>
    public static readonly string[] AdmittedClass =
    {
        "Class C cars only", "Class B cars only", "Class A cars only", "Class S cars only", "Any car",
    };

    /// <summary>Short race kind names by race kind 0..4.</summary>
    public static readonly string[] RaceKindNames = { "Race", "Elimination", "Time Limit", "Test Drive", "1 vs 1" };

    /// <summary>What the player must do, by race kind 0..4.</summary>
    public static readonly string[] RaceKindDescriptions =
    {
        "Race six rivals over the laps and finish first for three stars.",
        "The last car is knocked out at the end of every lap. Stay in front.",
        "Finish before the clock runs out. The faster, the more stars.",
        "A lap on your own to learn the track and the car.",
        "Beat one rival to the finish line.",
    };

    /// <summary>Class letters by class 0..3.</summary>
    public static readonly string[] ClassLetters = { "C", "B", "A", "S" };

    /// <summary>The sibling games of the title's and quit panel's two game buttons.</summary>
    public static readonly string[] GameButtonNames = { "Turbo Skies", "Harbour Rush" };

    /// <summary>The sibling games the promotion panel can show, in the order of their store pages.</summary>
    public static readonly string[] PromotedGames = { "Mountain Rally", "Desert Kings", "Neon Karts" };
}
