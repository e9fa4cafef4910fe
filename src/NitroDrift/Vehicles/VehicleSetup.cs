using System.Numerics;

namespace NitroDrift.Vehicles;

/// <summary>
/// The physical build of a car: what the car models pass to <see cref="VehicleController"/>.
/// Lengths in metres in the car's local frame (forward -Z, up +Y, origin at the chassis box centre).
/// </summary>
public sealed class VehicleSetup
{
    public float Mass { get; set; } = 1200f;
    /// <summary>Left-to-right distance between wheel centres (used for wheels the model does not place).</summary>
    public float Track { get; set; } = 1.55f;
    /// <summary>Front-to-rear distance between axles (used for wheels the model does not place).</summary>
    public float Wheelbase { get; set; } = 2.6f;
    public float WheelRadius { get; set; } = 0.34f;
    /// <summary>Height of the wheel centres when the car stands still.</summary>
    public float WheelHeight { get; set; } = -0.3f;
    /// <summary>Centre of mass height; kept low so tyre forces cannot roll the car over.</summary>
    public float CenterOfMassHeight { get; set; } = -0.25f;
    /// <summary>How far a wheel can move up and down.</summary>
    public float SuspensionTravel { get; set; } = 0.3f;
    /// <summary>Share of the travel the spring is compressed by when standing still.</summary>
    public float StaticCompression { get; set; } = 0.45f;
    /// <summary>Share of critical damping: below 1 a bump settles after a small rebound.</summary>
    public float DampingRatio { get; set; } = 0.5f;
    /// <summary>Tyre grip of this build, a factor on the handling mode's friction: better cars wear stickier tyres.</summary>
    public float Grip { get; set; } = 1f;
    /// <summary>Down force per (m/s)^2 (N): the wings and floor of the fast classes press them into the road.</summary>
    public float Downforce { get; set; } = 0.4f;

    /// <summary>Spring rate per wheel that holds a quarter of the weight at the static compression.</summary>
    public float SpringRate => Mass * 9.81f / 4f / (SuspensionTravel * StaticCompression);

    public float DamperRate => 2f * DampingRatio * MathF.Sqrt(SpringRate * Mass / 4f);

    /// <summary>Where a wheel sits by default: index 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public Vector3 DefaultWheelPosition(int index)
    {
        float x = (index % 2 == 0 ? -0.5f : 0.5f) * Track;
        float z = (index < 2 ? -0.5f : 0.5f) * Wheelbase;
        return new Vector3(x, WheelHeight, z);
    }

    /// <summary>Sensible builds by car class: 0 = C (compact) .. 3 = S (supercar).</summary>
    public static VehicleSetup ForClass(int carClass) => Math.Clamp(carClass, 0, 3) switch
    {
        0 => new VehicleSetup { Mass = 1150f, Track = 1.5f, Wheelbase = 2.5f, WheelRadius = 0.32f, Grip = 0.86f, Downforce = 0.3f },
        1 => new VehicleSetup { Mass = 1250f, Track = 1.55f, Wheelbase = 2.6f, WheelRadius = 0.34f, Grip = 0.93f, Downforce = 0.5f },
        2 => new VehicleSetup { Mass = 1320f, Track = 1.6f, Wheelbase = 2.65f, WheelRadius = 0.35f, CenterOfMassHeight = -0.28f, Grip = 1f, Downforce = 1.5f },
        _ => new VehicleSetup { Mass = 1380f, Track = 1.65f, Wheelbase = 2.7f, WheelRadius = 0.36f, CenterOfMassHeight = -0.3f, Grip = 1.06f, Downforce = 2.2f },
    };

    public VehicleSetup Clone() => (VehicleSetup)MemberwiseClone();
}
