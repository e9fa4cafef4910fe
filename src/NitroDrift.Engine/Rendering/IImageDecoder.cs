namespace NitroDrift.Engine;

/// <summary>Turns image files into textures; the desktop backend provides one.</summary>
public interface IImageDecoder
{
    Texture2D? Decode(string path);

    /// <summary>Decodes picture bytes (the format from their content); null when they are not a picture it can read.</summary>
    Texture2D? DecodeBytes(byte[] data);
}
