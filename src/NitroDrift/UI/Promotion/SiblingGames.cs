namespace NitroDrift.UI.Promotion;

/// <summary>The store ids of the sibling games the title, quit and promotion screens link to.</summary>
public static class SiblingGames
{
    public const string Promo1 = "com.quarlin.promo1";
    public const string Promo2 = "com.quarlin.promo2";
    public const string Promo3 = "com.quarlin.promo3";
    public const string Promo4 = "com.quarlin.promo4";
    public const string Promo5 = "com.quarlin.promo5";

    /// <summary>The page of the title's and quit panel's game buttons: 1 and 2; anything else has none.</summary>
    public static string? ForGameButton(int i) => i switch { 1 => Promo2, 2 => Promo1, _ => null };

    /// <summary>The page of the promoted game shown at <paramref name="index"/> of the promotion panel.</summary>
    public static string? ForPromotion(int index) => index switch { 0 => Promo3, 1 => Promo4, 2 => Promo5, _ => null };
}
