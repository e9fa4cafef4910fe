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

    /// <summary>A source with <c>#define</c> lines added after its <c>#version</c> line (a variant of one shader).</summary>
    public static string Load(string fileName, params string[] defines)
    {
        var source = Load(fileName);
        if (defines.Length == 0) return source;
        int afterVersion = source.IndexOf('\n') + 1;
        return source[..afterVersion] + string.Concat(defines.Select(d => $"#define {d}\n")) + source[afterVersion..];
    }
}
