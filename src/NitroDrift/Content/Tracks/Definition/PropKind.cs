namespace NitroDrift.Content.Tracks.Definition;

/// <summary>Every kind of roadside object the scenery can place.</summary>
public enum PropKind
{
    Tower, LowBlock, StreetLamp, Billboard, RoundTree,
    Mesa, Boulder, Cactus, DryBush,
    Palm, BeachHut, Bush,
    Pine, SnowRock, Cabin,
    Cone, TyreStack, Grandstand,
    /// <summary>One landmark per circuit, seen from far along the lap.</summary>
    TvTower, RockArch, Lighthouse, Observatory,
}
