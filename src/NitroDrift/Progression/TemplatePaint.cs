using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Progression;

/// <summary>Reads a car template's default paint without the catalogue knowing what the model looks like.</summary>
public static class TemplatePaint
{
    /// <summary>The "_DiffuseColor" of the template's body material; opaque white when it has none.</summary>
    public static Color BodyColor(Template template)
    {
        // built under an inactive holder so nothing of the car wakes, runs or joins the physics
        var holder = new SceneObject("Paint probe");
        holder.SetActive(false);
        try
        {
            var car = template.Spawn(holder.Transform);
            var body = car.GetComponentInChildren<PlayShare>(includeInactive: true)?.BodyMaterial;
            return body != null && body.HasColor(Material.DiffuseColorProperty)
                ? body.GetColor(Material.DiffuseColorProperty)
                : Color.White;
        }
        finally
        {
            SceneObject.DestroyImmediate(holder);
        }
    }
}
