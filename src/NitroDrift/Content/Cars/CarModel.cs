using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// The shape and default look of one car. Outlines are side views in (forward, up) metres with
/// the ground at up = 0 and the nose at the larger forward value; the body's underside and
/// wheel arches are added by the builder from the axle positions.
/// </summary>
public sealed record CarModel
{
    public required string Name { get; init; }
    /// <summary>0 = C, 1 = B, 2 = A, 3 = S.</summary>
    public required int CarClass { get; init; }
    public required Color Paint { get; init; }
    public Color Rim { get; init; } = new(0.78f, 0.8f, 0.84f);
    public int Spokes { get; init; } = 5;

    public required float Width { get; init; }
    public required float WheelRadius { get; init; }
    public float WheelWidth { get; init; } = 0.24f;
    public required float FrontAxle { get; init; }
    public required float RearAxle { get; init; }
    /// <summary>Height of the body's underside.</summary>
    public required float Clearance { get; init; }

    /// <summary>The upper line of the body from the bottom of the nose, over hood and boot, to the bottom of the tail.</summary>
    public required Vector2[] BodyTop { get; init; }
    /// <summary>The glasshouse; its lowest edge sinks into the body.</summary>
    public required Vector2[] Cabin { get; init; }
    /// <summary>How far the cabin sits in from the body's sides at its base.</summary>
    public float CabinInset { get; init; } = 0.1f;
    /// <summary>How much the cabin's sides lean in per metre of height.</summary>
    public float CabinTaper { get; init; } = 0.22f;
    /// <summary>Forward positions of body-coloured pillars between the side windows.</summary>
    public float[] Pillars { get; init; } = Array.Empty<float>();

    public required LampSet HeadLamps { get; init; }
    public required LampSet TailLamps { get; init; }
    /// <summary>A contrasting roof (two-tone paint); null paints the roof with the body.</summary>
    public Color? RoofColor { get; init; }
    public SpoilerKind Spoiler { get; init; }
    public int Exhausts { get; init; } = 1;
    public CarExtras Extras { get; init; }

    public float Length => BodyTop.Max(p => p.X) - BodyTop.Min(p => p.X);
    public float Height => Cabin.Max(p => p.Y);
    /// <summary>Left-right distance between the wheel centres: tyres stand a little proud of the body side.</summary>
    public float Track => Width - WheelWidth * 0.55f;
}
