namespace NitroDrift.Progression;

/// <summary>Arithmetic on wallet values: a balance pinned at the 32-bit limits instead of wrapping to the other sign.</summary>
public static class Wallet
{
    public static int Add(int balance, int amount) =>
        (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    public static int Subtract(int balance, int amount) =>
        (int)Math.Clamp((long)balance - amount, int.MinValue, int.MaxValue);
}
