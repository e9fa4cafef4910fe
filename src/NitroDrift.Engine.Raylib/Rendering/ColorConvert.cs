using System.Numerics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's byte colours and shader vectors.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);
}
