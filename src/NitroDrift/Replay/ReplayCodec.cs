namespace NitroDrift.Replay;

/// <summary>
/// The file's frame: "NDRP", one byte of format, then the body compressed with zlib (whose
/// checksum catches a damaged file). The limits bound what a file can make the reader do.
/// </summary>
internal static class ReplayCodec
{
    public static ReadOnlySpan<byte> Magic => "NDRP"u8;
    public const byte Format = 1;
    public const int PrefixLength = 5;

    /// <summary>Two hours of physics steps at 50 a second: no race runs longer.</summary>
    public const int MaxSteps = 50 * 3600 * 2;
    public const int MaxFileBytes = 4 << 20;
    public const int MaxBodyBytes = 16 << 20;
    public const int MaxField = 32;
    public const int MaxVersionLength = 200;
    /// <summary>Ghost positions are kept in centimetres.</summary>
    public const float PositionScale = 100f;
    public const float RotationScale = 32767f;

    // bits of an input change: which values follow
    public const byte ThrottleBit = 1, SteerBit = 2, BrakeBit = 4, HandbrakeBit = 8, ModeBit = 16;
    public const byte AllBits = 31;
}
