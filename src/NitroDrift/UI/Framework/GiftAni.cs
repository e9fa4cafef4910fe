using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Pulses an object's scale between two sizes on real time, so it pulses while paused too.</summary>
public sealed class GiftAni : Behaviour
{
    private bool add;
    private float timer;
    private Vector3 min = new(0.9f, 0.9f, 1f);
    private Vector3 tomax = new(1.1f, 1.1f, 1f);
    private float zq = 0.5f;

    protected override void OnFrame()
    {
        PingPongTimer.Step(ref timer, ref add, zq, TimeWJ.DeltaTime);
        Transform.LocalScale = Vector3.Lerp(min, tomax, Math.Clamp(timer / zq, 0f, 1f));
    }
}
