using NitroDrift.Content.Texts;

namespace NitroDrift.Content.UI;

/// <summary>The menus' content texts: group names, admitted-class lines, race kind names and descriptions and the names of games, in the current language.</summary>
public static class MenuTexts
{
    /// <summary>By group number 0..4, in the current language.</summary>
    public static string[] GroupNames => GameTexts.Words(GameTexts.GroupNames);

    /// <summary>By admitted class 0..4 (C, B, A, S, any car).</summary>
    public static string[] AdmittedClass => GameTexts.Words(GameTexts.AdmittedClass);

    /// <summary>Short race kind names by race kind 0..4.</summary>
    public static string[] RaceKindNames => GameTexts.Words(GameTexts.RaceKindNames);

    /// <summary>What the player must do, by race kind 0..4.</summary>
    public static string[] RaceKindDescriptions => GameTexts.Words(GameTexts.RaceKindDescriptions);

    /// <summary>Class letters by class 0..3.</summary>
    public static string[] ClassLetters => GameTexts.Words(GameTexts.ClassLetters);

    /// <summary>The sibling games of the title's and quit panel's two game buttons.</summary>
    public static string[] GameButtonNames => GameTexts.Words(GameTexts.GameButtonNames);

    /// <summary>The sibling games the promotion panel can show, in the order of their store pages.</summary>
    public static string[] PromotedGames => GameTexts.Words(GameTexts.PromotedGames);
}
