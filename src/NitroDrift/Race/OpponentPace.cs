namespace NitroDrift.Race;

/// <summary>
/// How hard the opponents corner, as a share of the grip the AI planner would count on. The
/// player's own car (and the autopilot standing in for the player) drives at the full share.
/// A field of equal drivers strings out into a train the player, starting at the back, can only
/// follow; so each group's field gets a spread from the front of the grid to the back, and the
/// first group, where a player is still learning in the starter car, is gentlest.
/// </summary>
public static class OpponentPace
{
    /// <summary>Share of the planner's corner grip for the front-row opponent, by group (0 Amateur .. 4 Classic).</summary>
    private static readonly float[] FrontShareByGroup = { 0.90f, 0.97f, 0.99f, 1f, 1f };
    /// <summary>Share given up per grid slot further back.</summary>
    private const float PerSlot = 0.015f;

    /// <summary>The share for the opponent on grid slot <paramref name="slot"/> (0 = front) in <paramref name="group"/>.</summary>
    public static float GripShare(int group, int slot)
    {
        float front = FrontShareByGroup[Math.Clamp(group, 0, FrontShareByGroup.Length - 1)];
        return front - PerSlot * Math.Max(0, slot);
    }
}
