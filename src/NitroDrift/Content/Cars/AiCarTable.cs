using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// The opponents. Those that share a player car's name are left out of a race the player drives
/// in that car, so nobody races their own twin; the rest always line up.
/// </summary>
public static class AiCarTable
{
    public static readonly IReadOnlyList<AiCarEntry> All = new AiCarEntry[]
    {
        new("Hatchling", 1, Color.FromHex("#27B4E8")),
        new("Commuta", 2, Color.FromHex("#F2F2EE")),
        new("Cubix Taxi", 3, Color.FromHex("#FFD21F")),
        new("Stingbit", 6, Color.FromHex("#1C1D22")),
        new("Streaker", 7, Color.FromHex("#F04A1E")),
        new("Razorback R", 8, Color.FromHex("#F7C600")),
        new("Ironhoof", 9, Color.FromHex("#C4161C")),
        new("Nightglide Noir", 10, Color.FromHex("#2E3340")),
        new("Stormrazor", 11, Color.FromHex("#1E64F0")),
        new("Emberline", 13, Color.FromHex("#FF5FA8")),
        new("Nitrowraith", 14, Color.FromHex("#18D47A")),
    };
}
