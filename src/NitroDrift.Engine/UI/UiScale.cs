using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Screens are laid out in a 1280x720 reference space and scaled uniformly to the window,
/// matching the smaller ratio and centring the rest (letterboxed layout).
/// </summary>
public static class UiScale
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvas size in reference units: the shorter side matches, the other grows with the window.</summary>
    public static Vector2 CanvasSize
    {
        get
        {
            float s = Factor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>Pixels per reference unit.</summary>
    public static float Factor => MathF.Max(1e-3f, MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight));

    /// <summary>The player's text size: texts are drawn this much larger than laid out (1 normal).</summary>
    public static float TextScale { get; set; } = 1f;

    /// <summary>No text is drawn smaller than this many pixels, however small the window.</summary>
    public const float MinTextPixels = 12f;

    /// <summary>The pixel size a text of <paramref name="fontSize"/> reference units is drawn at in this window.</summary>
    public static float TextPixels(float fontSize) => MathF.Max(fontSize * Factor * TextScale, MinTextPixels);

    public static Vector2 ToReference(Vector2 pixels) => pixels / Factor;
    public static Vector2 ToPixels(Vector2 reference) => reference * Factor;
}
