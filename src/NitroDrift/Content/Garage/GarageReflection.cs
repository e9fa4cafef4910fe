using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Garage;

/// <summary>
/// The stage's cheap reflection and contact shadow for a shown car: an upside-down copy of its
/// parts under the turntable's smoked glass (sharing the car's materials, so a repaint shows in
/// it too), and a soft dark ellipse on the glass under the body.
/// </summary>
public sealed class GarageReflection : Component
{
    public const string ReflectionName = "Reflection", ShadowName = "StageShadow";
    private static readonly string[] Mirrored = { "Body", "Spoiler", "Glass", "Trim", "Lamps", "WheelFL", "WheelFR", "WheelRL", "WheelRR" };
    private readonly Dictionary<Mesh, Mesh> upsideDown = new();
    private Material? shadowMaterial;

    /// <summary>Adds the reflection and the shadow under <paramref name="car"/>, which stands on its wheels at its origin's pivot height.</summary>
    public void Attach(SceneObject car)
    {
        if (car.Transform.Find(ReflectionName) != null) return;
        var root = new SceneObject(ReflectionName, car.Transform);
        float ground = -CarBuildContext.PivotHeight;
        foreach (var name in Mirrored)
        {
            var part = car.Transform.Find(name)?.SceneObject.GetComponent<MeshRenderer>();
            if (part?.Mesh == null) continue;
            var copy = new SceneObject(name, root.Transform).AddComponent<MeshRenderer>();
            copy.Mesh = MirrorOf(part.Mesh);
            copy.Material = part.Material;
            var p = part.Transform.LocalPosition;
            copy.Transform.LocalPosition = p with { Y = 2 * ground - p.Y };
            // the stage draws its own shadow on the glass; the ground blob would sit under it
            part.ShadowBlob = false;
        }

        var body = car.Transform.Find("Body")?.SceneObject.GetComponent<MeshRenderer>()?.Mesh;
        if (body == null) return;
        var shadow = new SceneObject(ShadowName, car.Transform).AddComponent<MeshRenderer>();
        shadow.Mesh = GarageMeshes.ContactShadow(body.BoundsMin, body.BoundsMax);
        shadow.Material = shadowMaterial ??= new Material("Garage car shadow") { Transparent = true, Unlit = true };
        // just above the glass, so it is drawn after it
        shadow.Transform.LocalPosition = new Vector3(0, ground + 0.015f, 0);
    }

    private Mesh MirrorOf(Mesh mesh)
    {
        if (!upsideDown.TryGetValue(mesh, out var m)) upsideDown[mesh] = m = MeshMirror.UpsideDown(mesh);
        return m;
    }
}
