/*
 * Converts engine colours to raylib's byte channels by way of ToBytes.
 */
namespace NitroDrift.Engine.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color From(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
