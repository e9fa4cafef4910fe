using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Effects;

/// <summary>
/// The flash of flame where a nitro pick-up was taken: a ring of short jets that shoots up and
/// dies away, then hides itself so its pool can hand it out again.
/// </summary>
public sealed class FireBurst : Behaviour
{
    public const string TemplateName = "Fire";
    public const float Lifetime = 0.7f;
    private float age;

    public static Template Template() => new(TemplateName, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        var mesh = EffectMeshes.FlameJet();
        var material = new Material("FireBurst", Color.White) { Unlit = true };
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            var jet = Building.SceneParts.MeshObject($"Jet{k}", root.Transform, mesh, material);
            jet.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.9f, -1.2f, MathF.Sin(a) * 0.9f);
            jet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)), 0.35f);
        }
        root.AddComponent<FireBurst>();
        return root;
    }

    protected override void OnEnabled() => age = 0f;

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        float k = Math.Clamp(age / Lifetime, 0f, 1f);
        // up fast, then down as it fades
        float h = k < 0.25f ? k / 0.25f : 1f - (k - 0.25f) / 0.75f;
        Transform.LocalScale = new Vector3(0.6f + 0.6f * k, MathF.Max(0.05f, h) * 0.8f, 0.6f + 0.6f * k);
        if (age >= Lifetime) SceneObject.SetActive(false);
    }
}
