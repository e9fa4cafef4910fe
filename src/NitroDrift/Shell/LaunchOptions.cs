namespace NitroDrift.Shell;

/// <summary>
/// What the program was asked for on its command line, for the game's start-up to act on:
/// a race to start straight away and whether the player's car drives itself.
/// </summary>
public static class LaunchOptions
{
    /// <summary>The map whose race starts directly, or null for the normal menus.</summary>
    public static int? MapId { get; set; }
    public static bool Autopilot { get; set; }
}
