/*
 * Assembles the benchmark scene's models from boxes, cylinders and spheres. Each part is a mesh, a
 * matrix that places it and a colour, and Merge joins the parts into one mesh. The methods do the
 * merge again on each call, so a caller that wants to share a mesh has to keep the result.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands.RenderBench;

/// <summary>The shared meshes of the benchmark scene: a car of about 600 triangles and three scenery pieces.</summary>
public static class BenchModels
{
    public static readonly Color[] Paints =
    {
        Color.FromHex("#FF7A1A"), Color.FromHex("#1CC6E8"), Color.FromHex("#7C5CFF"), Color.FromHex("#E4282F"),
        Color.FromHex("#3DDC84"), Color.FromHex("#FFC83A"), Color.FromHex("#F4F4F4"),
    };

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// The pale lamps at z = -2.1 and the red ones at 2.1 make negative z the front. They are
    /// centred on the end faces of the 4.2 long body, so half their depth sticks out instead of
    /// lying flush with it.
    /// </summary>
    public static Mesh CarBody() => MeshPrimitives.Merge("Car Body", new[]
    {
        (MeshPrimitives.Box(new Vector3(1.9f, 0.55f, 4.2f)), At(0, 0.62f, 0), Color.White),
        (MeshPrimitives.Box(new Vector3(1.6f, 0.5f, 2.1f)), At(0, 1.13f, 0.25f), Color.FromHex("#1B2633")),
        (MeshPrimitives.Box(new Vector3(1.8f, 0.08f, 0.4f)), At(0, 1.12f, 1.95f), Color.White),
        (MeshPrimitives.Box(new Vector3(0.42f, 0.14f, 0.06f)), At(-0.62f, 0.72f, -2.1f), Color.FromHex("#FFF6D0")),
        (MeshPrimitives.Box(new Vector3(0.42f, 0.14f, 0.06f)), At(0.62f, 0.72f, -2.1f), Color.FromHex("#FFF6D0")),
        (MeshPrimitives.Box(new Vector3(0.42f, 0.12f, 0.06f)), At(-0.62f, 0.74f, 2.1f), Color.FromHex("#E3262B")),
        (MeshPrimitives.Box(new Vector3(0.42f, 0.12f, 0.06f)), At(0.62f, 0.74f, 2.1f), Color.FromHex("#E3262B")),
    });

    public static Mesh Wheels()
    {
        var tyre = MeshPrimitives.Cylinder(0.38f, 0.3f, 20);
        var hub = MeshPrimitives.Cylinder(0.22f, 0.32f, 10);
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        // Turns the cylinders' upright axis to lie along x, like an axle. It must stay on the left
        // of the product below, so that a wheel is turned first and moved afterwards.
        var side = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        foreach (float x in new[] { -0.92f, 0.92f })
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                // The centre height equals the tyre's radius, so the wheel touches y = 0.
                parts.Add((tyre, side * At(x, 0.38f, z), Color.FromHex("#1E1E22")));
                // The hub is 0.02 longer than the tyre and shows by 0.01 on each side.
                parts.Add((hub, side * At(x, 0.38f, z), Color.FromHex("#C9CED6")));
            }
        return MeshPrimitives.Merge("Wheels", parts);
    }

    /// <summary>
    /// The trunk spans 0 to 2.4 and the crown starts at 3.6 - 1.9 = 1.7, so they overlap without a
    /// gap.
    /// </summary>
    public static Mesh Tree() => MeshPrimitives.Merge("Tree", new[]
    {
        (MeshPrimitives.Cylinder(0.3f, 2.4f, 8), At(0, 1.2f, 0), Color.FromHex("#6B4A2F")),
        (MeshPrimitives.Sphere(1.9f, 6, 9), At(0, 3.6f, 0), Color.FromHex("#2F7D3A")),
    });

    /// <summary>
    /// The parts stack without gaps: walls up to 12, roof slab to 12.6, roof box to 14.6.
    /// </summary>
    public static Mesh Building() => MeshPrimitives.Merge("Building", new[]
    {
        (MeshPrimitives.Box(new Vector3(8, 12, 8)), At(0, 6, 0), Color.FromHex("#9AA3B5")),
        (MeshPrimitives.Box(new Vector3(8.4f, 0.6f, 8.4f)), At(0, 12.3f, 0), Color.FromHex("#5C6475")),
        (MeshPrimitives.Box(new Vector3(3, 2, 3)), At(1.5f, 13.6f, -1), Color.FromHex("#D7DCE4")),
    });

    /// <summary>
    /// Centred on the origin, so its lower half lies below y = 0.
    /// </summary>
    public static Mesh Rock() => MeshPrimitives.Merge("Rock", new[]
    {
        (MeshPrimitives.Sphere(1.4f, 7, 10), Matrix4x4.CreateScale(1.4f, 0.7f, 1f), Color.FromHex("#8C8478")),
    });
}
