using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// The car templates the game context hands out: <see cref="Player"/>, the player's cars in
/// catalogue order, and <see cref="AI"/>, the opponents.
/// </summary>
public static class CarPrefabs
{
    public const string PlayerTag = "Player";
    public const string AiTag = "AI";

    public static readonly IReadOnlyList<Template> Player = CarModels.All
        .Select(m => new Template(m.Name, () => CarAssembler.Build(m, m.Name, PlayerTag, m.Paint)))
        .ToArray();

    public static readonly IReadOnlyList<Template> AI = AiCarTable.All
        .Select(e => new Template(e.Name, () => CarAssembler.Build(CarModels.All[e.ModelId], e.Name, AiTag, e.Paint)))
        .ToArray();
}
