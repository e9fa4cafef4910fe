using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>Sky, fog, ambient light and the sun of one environment.</summary>
public static class EnvironmentBuilder
{
    public static SceneObject Apply(TrackLook look)
    {
        RenderSettings.SkyTopColor = look.SkyTop;
        RenderSettings.SkyHorizonColor = look.Horizon;
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = look.Horizon;
        RenderSettings.FogStart = look.FogStart;
        RenderSettings.FogEnd = look.FogEnd;
        RenderSettings.AmbientColor = look.Ambient;

        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = look.SunColor;
        light.Intensity = look.SunIntensity;
        // Negative pitch tips the light's forward axis below the horizon.
        sun.Transform.Rotation = EulerMath.FromEuler(new Vector3(-look.SunAngles.X, look.SunAngles.Y, 0));
        return sun;
    }
}
