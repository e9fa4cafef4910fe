using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Effects;

/// <summary>Makes a flame jet lick up and down: its height follows a few overlapping waves.</summary>
public sealed class FlameFlicker : Behaviour
{
    public float Seed { get; set; }

    protected override void OnFrame()
    {
        float t = Time.TimeSinceStart * 9f + Seed;
        float h = 1f + 0.22f * MathF.Sin(t) + 0.12f * MathF.Sin(t * 2.7f + 1.3f) + 0.08f * MathF.Sin(t * 5.1f + 0.4f);
        float w = 1f + 0.06f * MathF.Sin(t * 3.3f);
        Transform.LocalScale = new Vector3(w, h, w);
    }
}
