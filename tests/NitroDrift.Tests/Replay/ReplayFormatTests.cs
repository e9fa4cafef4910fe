/*
 * Checks the replay file format in both directions: what the writer packs must read back the same,
 * within the rounding of the poses, and what is not a whole replay must be refused with a message
 * that says why. The input comes from ReplaySamples, whose fixed seed makes repeated calls give
 * the same race. Refusals are tested on bytes in memory and on paths on disk.
 */
using System.Text;
using NitroDrift.Replay;

namespace NitroDrift.Tests.Replay;

public class ReplayFormatTests
{
    [Fact]
    public void AFileReadsBackAsWritten()
    {
        var file = ReplaySamples.Race(20f);
        var back = ReplayReader.Read(ReplayWriter.Write(file));

        // Record equality compares a collection member by reference, so the read-back Field is put
        // in here and its elements are compared on their own below. Finish.Positions is handled
        // the same way.
        Assert.Equal(file.Header with { Field = back.Header.Field }, back.Header);
        Assert.Equal(file.Header.Field, back.Header.Field);
        Assert.Equal(file.ReleaseStep, back.ReleaseStep);
        Assert.Equal(file.Inputs, back.Inputs);
        Assert.Equal(file.Boosts, back.Boosts);
        Assert.Equal(file.Checks, back.Checks);
        Assert.Equal(file.LapSteps, back.LapSteps);
        Assert.Equal(file.Finish with { Positions = back.Finish.Positions }, back.Finish);
        Assert.Equal(file.Finish.Positions, back.Finish.Positions);
        // the ghost's samples are kept to the centimetre and to a 32767th of the rotation
        Assert.Equal(file.Poses.Count, back.Poses.Count);
        for (int i = 0; i < file.Poses.Count; i++)
        {
            // Rounding to a centimetre is off by at most 0.005 m on each axis, and 0.005 * sqrt(3)
            // is about 0.00866.
            Assert.InRange((file.Poses[i].Position - back.Poses[i].Position).Length(), 0f, 0.0087f);
            // A quaternion and its negation are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.InRange(MathF.Abs(System.Numerics.Quaternion.Dot(file.Poses[i].Rotation, back.Poses[i].Rotation)), 0.9999f, 1.0001f);
        }
    }

    [Fact]
    public void TwoMinutesOfRacingWithInputsChangingEveryStepFitIn64KB()
    {
        // 120 s gives 6,302 input entries and as many random two-byte checks, which leaves about
        // 10 bytes a step for everything.
        int size = ReplayWriter.Write(ReplaySamples.Race(120f)).Length;
        Assert.True(size <= 64 * 1024, $"a 2-minute replay takes {size} bytes");
    }

    public static TheoryData<string, byte[], string> Refused()
    {
        var good = ReplayWriter.Write(ReplaySamples.Race(5f));
        // The unpacked body, so that cases can damage it and pack it again; the checksum then fits
        // and the body's own parsing has to notice.
        var body = ReplayWriter.Body(ReplaySamples.Race(5f));
        var flipped = (byte[])good.Clone();
        flipped[good.Length / 2] ^= 0x40;
        var nextFormat = (byte[])good.Clone();
        // The format number follows the four letters that open the file.
        nextFormat[4] = 2;
        return new()
        {
            { "empty", Array.Empty<byte>(), "not a replay" },
            { "another kind of file", Encoding.ASCII.GetBytes("{\"prefs\": 1}"), "not a replay" },
            { "a later format", nextFormat, "format 2" },
            { "cut short", good[..(good.Length - 9)], "damaged" },
            { "one bit changed", flipped, "damaged" },
            { "body cut short", ReplayWriter.Pack(body[..(body.Length - 3)]), "ends early" },
            { "bytes after the body", ReplayWriter.Pack(body.Concat(new byte[] { 0 }).ToArray()), "after the end" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ADamagedOrForeignFileIsRefusedSayingWhy(string what, byte[] bytes, string message)
    {
        // Throws accepts this exact type only, so another exception escaping from the parser fails
        // the case.
        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(bytes));
        Assert.True(e.Message.Contains(message), $"{what}: {e.Message}");
    }

    [Fact]
    public void AMissingOrHugeFileIsRefusedWithItsPath()
    {
        var dir = Directory.CreateTempSubdirectory("nd-replay-").FullName;
        try
        {
            var missing = Path.Combine(dir, "none.ndr");
            Assert.Contains(missing + ": no such file", Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(missing)).Message);
            var huge = Path.Combine(dir, "huge.ndr");
            // The file is closed before it is read. It holds 64 MB of zeros, so the message must
            // be about its size, not its content.
            using (var f = File.Create(huge)) f.SetLength(64L << 20);
            Assert.Contains("too large", Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(huge)).Message);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
