using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Demo;

/// <summary>Turns its object about the vertical axis (the turntable).</summary>
public sealed class DemoSpinner : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 20f;

    protected override void OnFrame()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y + Speed * Time.DeltaTime, e.Z);
    }
}
