namespace NitroDrift.Desktop.Commands.Balance;

/// <summary>What one report race gave: the player's place, its gap to the rival that matters, and the coins paid.</summary>
/// <param name="Gap">Seconds: against a field, the player's finish minus the best rival's (negative: won by
/// that much); against the clock, the finish minus the time allowed. Null when the player did not finish.</param>
public readonly record struct BalanceRace(int Rank, int FieldSize, float? Gap, int Coins);
