/*
 * Reads an embedded shader as text by its resource name, so "lit.vs" is looked up as
 * "Shaders.lit.vs"; an unknown name throws instead of returning null.
 */
using System.Reflection;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>The GLSL sources shipped inside this assembly (Shaders/*.vs, *.fs).</summary>
public static class ShaderSource
{
    public static string Load(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + fileName)
            ?? throw new FileNotFoundException("shader not embedded", fileName);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
