namespace NitroDrift.Engine;

/// <summary>Turns image files into textures; the desktop backend provides one.</summary>
public interface IImageDecoder
{
    Texture2D? Decode(string path);
}
