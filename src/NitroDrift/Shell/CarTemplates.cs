using NitroDrift.Content.Cars;
using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>
/// The car templates the game context holds: the player's cars in catalogue order and the AI
/// opponents (some share a player car's name, so the race leaves out the player's twin).
/// </summary>
public static class CarTemplates
{
    public static Template[] Player() => CarPrefabs.Player.ToArray();

    public static Template[] AI() => CarPrefabs.AI.ToArray();
}
