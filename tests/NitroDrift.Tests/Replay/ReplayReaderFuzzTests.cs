using System.Diagnostics;
using CsCheck;
using NitroDrift.Replay;

namespace NitroDrift.Tests.Replay;

/// <summary>
/// Replay files come from outside. Whatever the bytes, the reader returns a file or refuses it
/// with its own exception, quickly: damage goes into the packed file and, past the checksum,
/// into the body itself, where the counts and steps are.
/// </summary>
public class ReplayReaderFuzzTests
{
    private static readonly byte[] Body = ReplayWriter.Body(ReplaySamples.Race(3f));
    private static readonly byte[] Packed = ReplayWriter.Pack(Body);

    // one to four bytes overwritten, a cut, or a run of bytes put in; big numbers where counts go
    private static Gen<byte[]> Damaged(byte[] good) =>
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, good.Length - 1], Gen.Byte.Array[1, 4], Gen.Int[1, 3],
            (how, at, bytes, times) =>
            {
                var d = good.ToList();
                for (int t = 0; t < times; t++)
                {
                    int i = (at * (t + 1) * 7919) % d.Count;
                    switch (how)
                    {
                        case 0: for (int k = 0; k < bytes.Length && i + k < d.Count; k++) d[i + k] = bytes[k]; break;
                        case 1: d.RemoveRange(i, Math.Min(bytes.Length, d.Count - i)); break;
                        default: d.InsertRange(i, bytes.Select(b => (byte)(b | 0x80))); break;
                    }
                    if (d.Count == 0) break;
                }
                return d.ToArray();
            });

    private static void ReadsOrRefuses(byte[] bytes)
    {
        var clock = Stopwatch.StartNew();
        try { ReplayReader.Read(bytes); }
        catch (ReplayRefusedException) { }
        Assert.True(clock.ElapsedMilliseconds < 2000, $"reading {bytes.Length} bytes took {clock.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void DamagedBodiesAreReadOrRefused() =>
        Damaged(Body).Sample(body => ReadsOrRefuses(ReplayWriter.Pack(body)), iter: 3000);

    [Fact]
    public void DamagedFilesAndRandomBytesAreReadOrRefused()
    {
        Damaged(Packed).Sample(ReadsOrRefuses, iter: 2000);
        Gen.Byte.Array[0, 200].Select(b => "NDRP\u0001"u8.ToArray().Concat(b).ToArray()).Sample(ReadsOrRefuses, iter: 1000);
    }
}
