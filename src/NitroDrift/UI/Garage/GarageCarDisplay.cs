using System.Numerics;
using NitroDrift.Content.Garage;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.UI.Garage;

/// <summary>
/// Puts a car on the turntable the way the garage shows cars: its driver switched off, held still
/// on the anchor, in the paint chosen.
/// </summary>
public static class GarageCarDisplay
{
    /// <summary>
    /// Holds a car spawned under a stage anchor still on it, driver off, and gives it the stage's
    /// reflection and shadow when the anchor belongs to a garage stage.
    /// </summary>
    public static void Stand(SceneObject shown)
    {
        var driver = shown.GetComponent<AIDriver>();
        if (driver != null) driver.Enabled = false;
        var controller = shown.GetComponent<VehicleController>();
        if (controller != null) controller.DisplayMode = true;
        shown.Transform.LocalScale = Vector3.One;
        shown.Transform.LocalPosition = Vector3.Zero;
        shown.Transform.LocalRotation = Quaternion.Identity;
        shown.Transform.Root.SceneObject.GetComponent<GarageReflection>()?.Attach(shown);
    }

    /// <summary>Sets the body and spoiler paint of a shown car.</summary>
    public static void Paint(SceneObject shown, Color color)
    {
        var share = shown.GetComponent<PlayShare>();
        share?.BodyMaterial?.SetColor(Material.DiffuseColorProperty, color);
        share?.SpoilerMaterial?.SetColor(Material.DiffuseColorProperty, color);
    }
}
