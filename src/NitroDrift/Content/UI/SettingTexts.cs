using NitroDrift.Content.Texts;

namespace NitroDrift.Content.UI;

/// <summary>The names of the setting choices, shared by the garage's settings and the pause screen's sheet.</summary>
public static class SettingTexts
{
    /// <summary>By saved camera view number (the race camera's views in order).</summary>
    public static string[] CameraViews => GameTexts.Words(GameTexts.CameraViews);

    /// <summary>By saved control type number.</summary>
    public static string[] ControlTypes => GameTexts.Words(GameTexts.ControlTypes);

    /// <summary>By saved language number.</summary>
    public static string[] Languages => GameTexts.Words(GameTexts.LanguageNames);
}
