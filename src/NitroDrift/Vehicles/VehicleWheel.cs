using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>One ray-cast wheel: where it is mounted, what it touches, and its visual.</summary>
public sealed class VehicleWheel
{
    internal VehicleWheel(string name, bool front, bool left, Vector3 restPosition, Transform? visual)
    {
        Name = name;
        IsFront = front;
        IsLeft = left;
        RestPosition = restPosition;
        Visual = visual;
    }

    public string Name { get; }
    public bool IsFront { get; }
    public bool IsLeft { get; }
    /// <summary>Wheel centre in the car's frame when the car stands still.</summary>
    public Vector3 RestPosition { get; }
    public Transform? Visual { get; }
    /// <summary>The visual's modelled rotation in the car's frame.</summary>
    internal Quaternion VisualRootRotation { get; set; } = Quaternion.Identity;

    /// <summary>The wheel touches the ground this step.</summary>
    public bool IsGrounded { get; internal set; }
    public RaycastHit GroundHit { get; internal set; }
    /// <summary>Spring compression, 0 (hanging) .. suspension travel.</summary>
    public float Compression { get; internal set; }
    /// <summary>Load on the tyre (N).</summary>
    public float Load { get; internal set; }
    /// <summary>Sideways sliding speed of the contact patch (m/s).</summary>
    public float SideSlip { get; internal set; }
    /// <summary>The tyre is sliding or spinning beyond its grip.</summary>
    public bool IsSliding { get; internal set; }
    /// <summary>Steering angle (degrees, positive to the right).</summary>
    public float SteerAngle { get; internal set; }
    /// <summary>Roll angle of the visual (radians).</summary>
    public float SpinAngle { get; internal set; }
    internal float PreviousCompression;
}
