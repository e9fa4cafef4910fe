using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>A pointing hand that swells to double size and back every second, on real time.</summary>
public sealed class HandAni : Behaviour
{
    private static readonly Vector3 Big = new(2f, 2f, 2f);

    private Vector3 target = Vector3.One;
    public bool Max { get; set; }
    private float timer;

    protected override void OnFrame()
    {
        float dt = TimeWJ.DeltaTime;
        timer += dt;
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, target, Math.Clamp(dt, 0f, 1f));
        if (timer <= 1f) return;
        target = Max ? Vector3.One : Big;
        Max = !Max;
        timer = 0f;
    }
}
