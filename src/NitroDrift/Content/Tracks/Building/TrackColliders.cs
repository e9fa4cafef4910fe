using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>The physics side of a circuit: static meshes for road, barriers and ground, trigger boxes for pick-ups and zones.</summary>
public static class TrackColliders
{
    // Barriers are slippery so a car that touches one slides along instead of snagging.
    private const float WallFriction = 0.05f;
    private const float RoadFriction = 0.6f;
    private const float GroundFriction = 0.7f;

    private static void Surface(MeshCollider c, float friction)
    {
        c.Friction = friction;
        c.SweptAgainst = false;
    }

    public static void Attach(TrackPath path, TrackDefinition def, List<SceneObject> road, List<SceneObject> walls,
        List<SceneObject> ground, List<SceneObject> pickups, List<SceneObject> zones)
    {
        // cars ride on the road and the ground and never cross them sideways: only barriers are swept
        foreach (var o in road) Surface(o.AddComponent<MeshCollider>(), RoadFriction);
        foreach (var o in walls) o.AddComponent<MeshCollider>().Friction = WallFriction;
        foreach (var o in ground) Surface(o.AddComponent<MeshCollider>(), GroundFriction);
        foreach (var o in pickups)
        {
            var box = o.AddComponent<BoxCollider>();
            box.Size = PickupBuilder.TriggerSize;
            box.IsTrigger = true;
        }
        var zoneSpecs = def.Zones.ToDictionary(z => z.Name);
        foreach (var o in zones)
        {
            var box = o.AddComponent<BoxCollider>();
            box.Size = ZoneBuilder.Size(path, zoneSpecs[o.Name]);
            box.IsTrigger = true;
        }
    }
}
