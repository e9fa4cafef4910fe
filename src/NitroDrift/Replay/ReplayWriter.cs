/*
 * Encodes a ReplayFile in two stages: Body lays the values out one after another, and Pack
 * compresses them behind an uncompressed prefix. Rising steps are stored as gaps, inputs as the
 * fields that changed and ghost positions as differences, which keeps most numbers small for the
 * variable-length encoding. Nothing is validated here: values out of order or out of range are
 * written as they are, and it is ReplayReader that refuses them.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using static NitroDrift.Replay.ReplayCodec;

namespace NitroDrift.Replay;

/// <summary>Writes a <see cref="ReplayFile"/> in the form <see cref="ReplayReader"/> reads.</summary>
public static class ReplayWriter
{
    public static byte[] Write(ReplayFile file) => Pack(Body(file));

    /// <summary>The unpacked body (tests damage it before packing).</summary>
    internal static byte[] Body(ReplayFile file)
    {
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true)) WriteBody(w, file);
        return body.ToArray();
    }

    /// <summary>
    /// Magic and Format stay uncompressed so that the reader can turn away a foreign file or
    /// another format before unpacking anything.
    /// </summary>
    internal static byte[] Pack(byte[] body)
    {
        var output = new MemoryStream();
        output.Write(Magic);
        output.WriteByte(Format);
        // The compressor must be disposed before the array is taken, as it writes its last data
        // and checksum then; leaveOpen keeps it from closing the output.
        using (var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(body);
        return output.ToArray();
    }

    /// <summary>
    /// The order and width of these writes are the format. A change here needs the same change in
    /// ReplayReader.ReadBody, and files already written would be misread unless Format changes with
    /// it.
    /// </summary>
    private static void WriteBody(BinaryWriter w, ReplayFile f)
    {
        var h = f.Header;
        w.Write(h.ProgramVersion);
        w.Write((byte)h.Purpose);
        w.Write(h.MapId);
        w.Write7BitEncodedInt(h.SceneId);
        w.Write7BitEncodedInt(h.Layout);
        var car = h.Car;
        w.Write7BitEncodedInt(car.Id);
        w.Write7BitEncodedInt(car.SpeedLevel);
        w.Write7BitEncodedInt(car.AccLevel);
        w.Write7BitEncodedInt(car.BrakeLevel);
        w.Write7BitEncodedInt(car.FuelLevel);
        w.Write(car.Paint.R); w.Write(car.Paint.G); w.Write(car.Paint.B); w.Write(car.Paint.A);
        w.Write(h.Seed);
        w.Write7BitEncodedInt(h.Canisters);
        w.Write7BitEncodedInt(h.Field.Count);
        foreach (var slot in h.Field) { w.Write7BitEncodedInt(slot.Template); w.Write7BitEncodedInt(slot.Path); }

        w.Write7BitEncodedInt(f.ReleaseStep);
        WriteInputs(w, f.Inputs);
        w.Write7BitEncodedInt(f.Boosts.Count);
        int step = 0;
        // Steps 5, 5, 12 are written as 5, 0, 7. The presses must be in step order, since a
        // negative gap is refused on reading.
        foreach (var b in f.Boosts) { w.Write7BitEncodedInt(b.Step - step); step = b.Step; w.Write((byte)b.Kind); }
        w.Write7BitEncodedInt(f.Checks.Count);
        foreach (var c in f.Checks) w.Write(c);
        WritePoses(w, f.Poses);
        w.Write7BitEncodedInt(f.LapSteps.Count);
        step = 0;
        foreach (var lap in f.LapSteps) { w.Write7BitEncodedInt(lap - step); step = lap; }

        var end = f.Finish;
        w.Write7BitEncodedInt(end.Step);
        w.Write(end.Seconds);
        w.Write7BitEncodedInt(end.Rank);
        w.Write((byte)end.Kind);
        w.Write7BitEncodedInt(end.Positions.Count);
        foreach (var p in end.Positions) { w.Write(p.X); w.Write(p.Y); w.Write(p.Z); }
    }

    private static void WriteInputs(BinaryWriter w, IReadOnlyList<InputChange> inputs)
    {
        w.Write7BitEncodedInt(inputs.Count);
        int step = 0;
        var before = default(CarInputs);
        bool first = true;
        foreach (var change in inputs)
        {
            var now = change.Inputs;
            // The first change writes every field, as the reader demands. Later ones compare with
            // the change before: if only Steer differs, the bits are SteerBit and one value
            // follows.
            byte bits = first ? AllBits : (byte)(
                (now.Throttle != before.Throttle ? ThrottleBit : 0) | (now.Steer != before.Steer ? SteerBit : 0) |
                (now.Brake != before.Brake ? BrakeBit : 0) | (now.Handbrake != before.Handbrake ? HandbrakeBit : 0) |
                (now.Mode != before.Mode ? ModeBit : 0));
            w.Write7BitEncodedInt(change.Step - step);
            w.Write(bits);
            if ((bits & ThrottleBit) != 0) w.Write(now.Throttle);
            if ((bits & SteerBit) != 0) w.Write(now.Steer);
            if ((bits & BrakeBit) != 0) w.Write(now.Brake);
            if ((bits & HandbrakeBit) != 0) w.Write(now.Handbrake);
            if ((bits & ModeBit) != 0) w.Write((byte)now.Mode);
            step = change.Step;
            before = now;
            first = false;
        }
    }

    // Centimetres, each sample as the change from the one before; the rotation whole.
    private static void WritePoses(BinaryWriter w, IReadOnlyList<GhostPose> poses)
    {
        w.Write7BitEncodedInt(poses.Count);
        (int X, int Y, int Z) before = default;
        foreach (var pose in poses)
        {
            // Rounding comes before the subtraction, so errors do not add up along the drive.
            // Positions of 0.004, 0.008 and 0.012 m round to 0, 1, 1 and are stored as 0, 1, 0;
            // rounded differences would have stayed at 0.
            var cm = Centimetres(pose.Position);
            WriteSigned(w, cm.X - before.X);
            WriteSigned(w, cm.Y - before.Y);
            WriteSigned(w, cm.Z - before.Z);
            before = cm;
            var q = Quaternion.Normalize(pose.Rotation);
            w.Write(Unit(q.X)); w.Write(Unit(q.Y)); w.Write(Unit(q.Z)); w.Write(Unit(q.W));
        }
    }

    internal static (int X, int Y, int Z) Centimetres(Vector3 p) =>
        ((int)MathF.Round(p.X * PositionScale), (int)MathF.Round(p.Y * PositionScale), (int)MathF.Round(p.Z * PositionScale));

    /// <summary>
    /// Rounding can leave a normalized component slightly above 1; the clamp keeps the result
    /// within RotationScale either way.
    /// </summary>
    private static short Unit(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * RotationScale);

    /// <summary>
    /// Moves the sign to the lowest bit, so 1, -1, -2 become 2, 1, 3. A small negative then takes
    /// one byte, where its plain form would take five.
    /// </summary>
    private static void WriteSigned(BinaryWriter w, int value) => w.Write7BitEncodedInt((value << 1) ^ (value >> 31));
}
