using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Effects;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Nitro pick-ups: an object tagged "NOS1" or "NOS2" at the road (its trigger volume goes on it)
/// carrying a spinning canister over a glowing ring.
/// </summary>
public static class PickupBuilder
{
    public const float HoverHeight = 1.1f;
    /// <summary>Size of the trigger volume: wide enough that a car passing over the canister takes it.</summary>
    public static readonly Vector3 TriggerSize = new(3.2f, 2.6f, 3.2f);

    public static List<SceneObject> Build(TrackPath path, IEnumerable<PickupPlacement> designs, Transform parent)
    {
        var small = EffectMeshes.Canister(false);
        var large = EffectMeshes.Canister(true);
        var bodyMaterial = new Material("Canister", Color.White) { Glossiness = 0.8f, Emission = new Color(0.15f, 0.15f, 0.2f) };
        var haloSmall = EffectMeshes.Halo(EffectMeshes.NitroCyan);
        var haloLarge = EffectMeshes.Halo(EffectMeshes.NitroViolet);
        var haloMaterial = new Material("Halo", Color.White) { Unlit = true };

        var list = new List<SceneObject>();
        int i = 0;
        foreach (var design in designs)
        {
            if (design.Tag != PickupPlacement.Small && design.Tag != PickupPlacement.Large)
                throw new ArgumentException($"pick-up tag must be {PickupPlacement.Small} or {PickupPlacement.Large}, not '{design.Tag}'");
            var f = path.FrameAt(design.At * path.Length);
            var root = SceneParts.Pose($"{design.Tag}_{i++}", parent, f.At(design.Lateral, TriggerSize.Y / 2), f.Rotation);
            root.Tag = design.Tag;
            bool isLarge = design.Tag == PickupPlacement.Large;
            var canister = SceneParts.MeshObject("Canister", root.Transform, isLarge ? large : small, bodyMaterial);
            canister.Transform.LocalPosition = new Vector3(0, HoverHeight - TriggerSize.Y / 2, 0);
            // Bigger than life, so it reads from a hundred metres away at speed.
            canister.Transform.LocalScale = new Vector3(1.4f);
            canister.AddComponent<Spinner>();
            var halo = SceneParts.MeshObject("Halo", root.Transform, isLarge ? haloLarge : haloSmall, haloMaterial);
            halo.Transform.LocalPosition = new Vector3(0, 0.05f - TriggerSize.Y / 2, 0);
            list.Add(root);
        }
        return list;
    }
}
