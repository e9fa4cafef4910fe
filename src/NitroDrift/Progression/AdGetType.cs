namespace NitroDrift.Progression;

/// <summary>What the next rewarded video grants.</summary>
public enum AdGetType
{
    Coins = 0,
    Nos = 1,
    NosAndLoad = 2,
}
