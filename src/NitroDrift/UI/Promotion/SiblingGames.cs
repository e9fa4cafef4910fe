using NitroDrift.Ads;

namespace NitroDrift.UI.Promotion;

/// <summary>Which sibling game's store page each game button of the title, quit and promotion screens opens.</summary>
public static class SiblingGames
{
    /// <summary>The title's and quit panel's game buttons 1 and 2; anything else has none.</summary>
    public static string? ForGameButton(int i) => i is 1 or 2 ? Page(i - 1) : null;

    /// <summary>The promoted game shown at <paramref name="index"/> (0..2) of the promotion panel.</summary>
    public static string? ForPromotion(int index) => index is >= 0 and <= 2 ? Page(index + 2) : null;

    private static string? Page(int sibling)
    {
        var id = AdsSettings.Current.SiblingGame(sibling);
        return id.Length > 0 ? id : null;
    }
}
