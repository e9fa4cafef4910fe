namespace NitroDrift.Content.UI;

/// <summary>The names of the setting choices, shared by the garage's settings and the pause screen's sheet.</summary>
public static class SettingTexts
{
    /// <summary>By saved camera view number (the race camera's views in order).</summary>
    public static readonly string[] CameraViews = { "Chase view", "Bonnet view", "Far chase view" };

    /// <summary>By saved control type number.</summary>
    public static readonly string[] ControlTypes = { "Tilt", "Arrow buttons", "Steering wheel" };
}
