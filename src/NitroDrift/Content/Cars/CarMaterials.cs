/*
 * Each method creates a new Material on every call; only Paint takes a colour, since body faces
 * are built white while the other parts carry colours in their faces.
 */
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>Fresh materials for one spawned car, so repainting one car never repaints another.</summary>
public static class CarMaterials
{
    public static Material Paint(string name, Color color) => new(name, color) { Glossiness = 0.7f, Clearcoat = 1f };
    public static Material Glass() => new("Car glass", Color.White) { Glossiness = 0.95f };
    public static Material Trim() => new("Car trim", Color.White) { Glossiness = 0.25f };
    public static Material Rubber() => new("Car wheel", Color.White) { Glossiness = 0.15f };
    public static Material Lamps() => new("Car lamps", Color.White) { Unlit = true };
    /// <summary>
    /// Double-sided so that the glow's surfaces show from either side.
    /// </summary>
    public static Material Glow() => new("Car glow", Color.White) { Unlit = true, Transparent = true, DoubleSided = true };
}
