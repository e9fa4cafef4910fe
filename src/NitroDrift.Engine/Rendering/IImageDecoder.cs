namespace NitroDrift.Engine;

/// <summary>Turns image files into textures; the desktop backend provides one. Decoding may run on any thread.</summary>
public interface IImageDecoder
{
    Texture2D? Decode(string path);

    /// <summary>Decodes picture bytes (the format from their content); null when they are not a picture it can read.</summary>
    Texture2D? DecodeBytes(byte[] data);

    /// <summary>The format and size the bytes claim, read without decoding; null when it cannot tell.</summary>
    PictureHeader? ReadHeader(ReadOnlySpan<byte> data) => PictureHeader.Read(data);
}
