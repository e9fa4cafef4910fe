using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Drives an object's x and y scale from a curve over time; z stays as set.</summary>
public sealed class ChangeScale : Behaviour
{
    public AnimationCurve anic = AnimationCurve.Smooth((0f, 1f), (0.5f, 1.1f), (1f, 1f)).Looping();
    public Vector3 temp = Vector3.One;
    public float time;

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        float v = anic.Evaluate(time);
        temp.X = v;
        temp.Y = v;
        Transform.LocalScale = temp;
    }
}
