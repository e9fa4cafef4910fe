using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// What the car part builders share while one model is built: the outline, one mesh builder
/// per material, and the shift from the modelling frame (ground at y = 0) to the car's frame.
/// </summary>
public sealed class CarBuildContext
{
    public CarModel Model { get; }
    public BodyOutline Outline { get; }
    public MeshBuilder Body { get; } = new();
    public MeshBuilder Spoiler { get; } = new();
    public MeshBuilder Glass { get; } = new();
    public MeshBuilder Trim { get; } = new();
    public MeshBuilder Lamps { get; } = new();
    /// <summary>
    /// Height of every car's origin above the ground when it stands on its wheels: the same for
    /// all models, so a car placed at an anchor (garage disc, starting grid) stands on it.
    /// </summary>
    public const float PivotHeight = 0.55f;

    /// <summary>The car's origin in the modelling frame.</summary>
    public Vector3 Origin { get; }
    public Vector3 ChassisSize { get; }
    /// <summary>Centre of the chassis box in the car's frame.</summary>
    public Vector3 ChassisCenter { get; }

    public CarBuildContext(CarModel model)
    {
        Model = model;
        Outline = new BodyOutline(model);
        float belt = Outline.TopAt((model.FrontAxle + model.RearAxle) * 0.5f);
        float bottom = model.Clearance;
        ChassisSize = new Vector3(model.Width, belt - bottom, Outline.Front - Outline.Rear);
        Origin = new Vector3(0, PivotHeight, -(Outline.Front + Outline.Rear) * 0.5f);
        ChassisCenter = new Vector3(0, (belt + bottom) * 0.5f - PivotHeight, 0);
        var shift = Matrix4x4.CreateTranslation(-Origin);
        foreach (var b in new[] { Body, Spoiler, Glass, Trim, Lamps }) b.Transform = shift;
    }

    public Surface Paint => new(Body, Color.White);
    public Surface Dark => new(Trim, CarPalette.Underbody);
    public Surface TrimSurface => new(Trim, CarPalette.Trim);

    /// <summary>A point of the modelling frame from (side, up, forward).</summary>
    public static Vector3 At(float x, float up, float forward) => new(x, up, -forward);

    /// <summary>The same point in the car's frame (for child objects placed outside the builders).</summary>
    public Vector3 ToCar(Vector3 modelling) => modelling - Origin;

    public float HalfWidth => Model.Width * 0.5f;
}
