using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Screen-space radial blur on a camera (the nitro effect). Data only: the backend reads it
/// when it draws that camera. The game just enables and disables it.
/// </summary>
public sealed class RadialBlur : Behaviour
{
    /// <summary>The backend's blur shader; a material naming another shader is drawn unchanged.</summary>
    public const string ShaderName = "Hidden/RadialBlur";

    public float BlurFactor { get; set; } = 1f;
    public float LerpFactor { get; set; } = 0.5f;
    /// <summary>The blurred copy is the source size shifted right by this (2 = a quarter of each side).</summary>
    public int DownSampleFactor { get; set; } = DefaultDownSampleFactor;
    public const int DefaultDownSampleFactor = 2;
    /// <summary>Blur centre in 0..1 of the screen, from the top-left corner.</summary>
    public Vector2 BlurCenter { get; set; } = new(0.5f, 0.5f);

    /// <summary>Made once from the blur shader and never saved; without it the image passes through unchanged.</summary>
    public Material? Material { get; set; } = new("RadialBlur") { Shader = ShaderName };

    /// <summary>Width and height of the down-sampled copies for a source of the given size (never below 1).</summary>
    public (int Width, int Height) DownSampledSize(int width, int height) => DownSampledSize(width, height, DownSampleFactor);

    public static (int Width, int Height) DownSampledSize(int width, int height, int factor)
    {
        int shift = Math.Clamp(factor, 0, 16);
        return (Math.Max(1, width >> shift), Math.Max(1, height >> shift));
    }
}
