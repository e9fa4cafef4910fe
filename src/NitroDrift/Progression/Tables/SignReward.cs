namespace NitroDrift.Progression.Tables;

/// <summary>What one sign-in claim grants and the message it shows.</summary>
internal sealed record SignReward(int Diamonds, int Coins, string Message);
