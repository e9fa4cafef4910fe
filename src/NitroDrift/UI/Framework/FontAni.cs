using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Grows an object from nothing to its own size over one second.</summary>
public sealed class FontAni : Behaviour
{
    private float f;
    private Vector3 currentScale;

    protected override void OnFirstFrame()
    {
        f = 0f;
        currentScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        f += Time.DeltaTime;
        Transform.LocalScale = Vector3.Lerp(Vector3.Zero, currentScale, Math.Clamp(f, 0f, 1f));
    }
}
