using System.Numerics;
using NitroDrift.Content.Garage;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.UI.Garage;

/// <summary>
/// Puts a catalogue car on the turntable the way the garage shows cars: the game context's
/// template for that id (the catalogue keeps the context's templates), its driver switched off,
/// held still on the anchor, in its saved paint.
/// </summary>
public static class GarageCarDisplay
{
    /// <summary>Spawns car <paramref name="car"/> on <paramref name="carPos"/>; null when the context has no template for it.</summary>
    public static SceneObject? Show(Transform carPos, Car car)
    {
        var prefabs = CarManager.Instance?.templates;
        if (prefabs == null || car.id < 0 || car.id >= prefabs.Count) return null;
        var shown = prefabs[car.id].Spawn(carPos);
        Stand(shown);
        Paint(shown, car.color);
        return shown;
    }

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

    /// <summary>Sets the body and spoiler paint of a shown car and remembers it as the current colour.</summary>
    public static void Paint(SceneObject shown, Color color)
    {
        var share = shown.GetComponent<PlayShare>();
        share?.bodyMaterial?.SetColor(Material.DiffuseColorProperty, color);
        share?.spoilerMaterial?.SetColor(Material.DiffuseColorProperty, color);
        if (CarManager.Instance != null) CarManager.Instance.currentColor = color;
    }
}
