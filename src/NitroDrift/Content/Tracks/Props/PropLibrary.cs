/*
 * Turns a prop kind into geometry and tells how much room it needs. Build forwards to the one
 * method that makes the kind, which appends to both batches under whatever transforms they hold,
 * so the caller sets those first. Radius is a separate table that builds nothing. A new kind needs
 * a case in Build, and an entry in Radius unless the default of 1.5 suits it.
 */
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>
/// Builds one prop of a kind at the batches' current transforms: lit geometry into
/// <c>lit</c>, self-lit windows and lamps into <c>glow</c>.
/// </summary>
public static class PropLibrary
{
    /// <summary>
    /// Both batches need the same placement, or the glowing parts drift away from the walls and
    /// masts they belong to. Kinds use different numbers of rnd draws, so with a shared generator,
    /// changing one kind also alters the props built after it.
    /// </summary>
    public static void Build(PropKind kind, MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        switch (kind)
        {
            case PropKind.Tower: CityProps.Tower(lit, glow, rnd); break;
            case PropKind.LowBlock: CityProps.LowBlock(lit, glow, rnd); break;
            case PropKind.StreetLamp: CityProps.StreetLamp(lit, glow, rnd); break;
            case PropKind.Billboard: CityProps.Billboard(lit, glow, rnd); break;
            case PropKind.RoundTree: CityProps.RoundTree(lit, glow, rnd); break;
            case PropKind.Mesa: DesertProps.Mesa(lit, glow, rnd); break;
            case PropKind.Boulder: DesertProps.Boulder(lit, glow, rnd); break;
            case PropKind.Cactus: DesertProps.Cactus(lit, glow, rnd); break;
            case PropKind.DryBush: DesertProps.DryBush(lit, glow, rnd); break;
            case PropKind.Palm: CoastProps.Palm(lit, glow, rnd); break;
            case PropKind.BeachHut: CoastProps.BeachHut(lit, glow, rnd); break;
            case PropKind.Bush: CoastProps.Bush(lit, glow, rnd); break;
            case PropKind.Pine: AlpineProps.Pine(lit, glow, rnd); break;
            case PropKind.SnowRock: AlpineProps.SnowRock(lit, glow, rnd); break;
            case PropKind.Cabin: AlpineProps.Cabin(lit, glow, rnd); break;
            case PropKind.Cone: TrackSideProps.Cone(lit, glow, rnd); break;
            case PropKind.TyreStack: TrackSideProps.TyreStack(lit, glow, rnd); break;
            case PropKind.Grandstand: TrackSideProps.Grandstand(lit, glow, rnd); break;
            // Radius describes reach along the ground, not height: this tower's tip is at 153
            // units, while its Radius is 14.
            case PropKind.TvTower: Landmarks.TvTower(lit, glow, rnd); break;
            case PropKind.RockArch: Landmarks.RockArch(lit, glow, rnd); break;
            case PropKind.Lighthouse: Landmarks.Lighthouse(lit, glow, rnd); break;
            case PropKind.Observatory: Landmarks.Observatory(lit, glow, rnd); break;
            // A kind without a case fails here at once, whereas Radius quietly answers 1.5 for it,
            // as it does for StreetLamp, Cactus, DryBush, Bush, Cone and TyreStack.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "no builder for this prop kind");
        }
    }

    /// <summary>How far from its centre a prop of this kind reaches at scale 1 (metres), for spacing.</summary>
    public static float Radius(PropKind kind) => kind switch
    {
        PropKind.Tower => 13f,
        PropKind.LowBlock => 14f,
        PropKind.Mesa => 40f,
        PropKind.RockArch => 34f,
        PropKind.TvTower or PropKind.Lighthouse or PropKind.Observatory => 14f,
        PropKind.Grandstand => 20f,
        PropKind.BeachHut or PropKind.Cabin => 6.5f,
        PropKind.Billboard => 6f,
        PropKind.Boulder or PropKind.SnowRock => 4f,
        PropKind.Palm or PropKind.Pine or PropKind.RoundTree => 3f,
        _ => 1.5f,
    };
}
