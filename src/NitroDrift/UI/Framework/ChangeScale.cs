using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Drives an object's x and y scale from a curve over time; z stays as set.</summary>
public sealed class ChangeScale : Behaviour
{
    public AnimationCurve Pulse { get; set; } = AnimationCurve.Smooth((0f, 1f), (0.5f, 1.1f), (1f, 1f)).Looping();
    /// <summary>The scale the curve drives: its z is kept.</summary>
    public Vector3 BaseScale { get; set; } = Vector3.One;
    private float time;

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        float v = Pulse.Evaluate(time);
        BaseScale = BaseScale with { X = v, Y = v };
        Transform.LocalScale = BaseScale;
    }
}
