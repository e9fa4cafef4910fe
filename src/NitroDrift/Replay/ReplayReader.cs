/*
 * Turns the bytes of a replay file into a ReplayFile. The uncompressed prefix is checked first,
 * then the rest is unpacked under a size cap into one array, and ReadBody walks that array front
 * to back through a BinaryReader. The body has no tags or offsets, so the order of the reads is
 * the format and must mirror ReplayWriter.WriteBody. Count and Step test numbers as they are read,
 * and errors from the decompressor or the reader are turned into the same refusal as a bad value.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Vehicles;
using static NitroDrift.Replay.ReplayCodec;

namespace NitroDrift.Replay;

/// <summary>
/// Reads replay files, which come from outside: whatever the bytes, it returns a file whose
/// every count, step and index is in range, or refuses with <see cref="ReplayRefusedException"/>
/// saying why. It reads at most <see cref="ReplayCodec.MaxBodyBytes"/> of unpacked body and
/// never allocates more than that body can fill.
/// </summary>
public static class ReplayReader
{
    /// <summary>
    /// Checks the length before loading, so an oversized file is refused without being read into
    /// memory. The refusals thrown inside the first try pass its filter untouched, since they are
    /// neither of the two types it names.
    /// </summary>
    public static ReplayFile Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayRefusedException($"{path}: no such file");
            if (info.Length > MaxFileBytes) throw new ReplayRefusedException($"{path}: {info.Length} bytes is too large for a replay");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException($"{path}: cannot be read ({e.Message})");
        }
        try { return Read(bytes); }
        catch (ReplayRefusedException e) { throw new ReplayRefusedException($"{path}: {e.Message}"); }
    }

    public static ReplayFile Read(ReadOnlySpan<byte> bytes)
    {
        // The length test has to come first: the slice and the format byte below it would be out
        // of range on a shorter input.
        if (bytes.Length < PrefixLength || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayRefusedException("not a replay file");
        if (bytes[Magic.Length] != Format)
            throw new ReplayRefusedException($"replay format {bytes[Magic.Length]}, this program reads format {Format}");
        // Repeated from the path overload because this one can be called with bytes that never
        // were a file.
        if (bytes.Length > MaxFileBytes) throw new ReplayRefusedException("too large for a replay");
        var body = Unpack(bytes[PrefixLength..].ToArray());
        try
        {
            using var r = new BinaryReader(new MemoryStream(body, writable: false), Encoding.UTF8);
            var file = ReadBody(r);
            // A body that parses but leaves bytes over is refused too, so the reads must account
            // for the whole of it.
            if (r.BaseStream.Position != r.BaseStream.Length) throw Damaged("bytes after the end");
            return file;
        }
        catch (EndOfStreamException) { throw Damaged("it ends early"); }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or ArgumentException)
        {
            // Read7BitEncodedInt throws FormatException when a number runs on for too many bytes;
            // here it becomes a refusal like the others.
            throw Damaged(e.Message);
        }
    }

    private static byte[] Unpack(byte[] packed)
    {
        try
        {
            using var z = new ZLibStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
            var output = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = z.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Tested on the bytes really produced, and before they are stored, so a small
                // input that expands enormously stops within one buffer of the limit.
                if (output.Length + n > MaxBodyBytes) throw Damaged("it unpacks to more than a replay can hold");
                output.Write(buffer, 0, n);
            }
            return output.ToArray();
        }
        // a corrupt stream can also surface as the compressor's own error, an IOException
        catch (Exception e) when (e is InvalidDataException or IOException) { throw Damaged("its compressed body is corrupt"); }
    }

    private static ReplayRefusedException Damaged(string why) => new($"damaged replay: {why}");

    /// <summary>
    /// Reads the sections in the order WriteBody wrote them; each one starts where the last ended,
    /// so moving or skipping a read shifts everything after it.
    /// </summary>
    private static ReplayFile ReadBody(BinaryReader r)
    {
        var header = ReadHeader(r);
        int release = Count(r, MaxSteps, "release step");

        var inputs = ReadInputs(r);
        int boostCount = Count(r, MaxSteps, "nitro presses");
        // The count is only the file's claim, so the starting capacity is capped; the list grows
        // past 1024 only as presses are really read.
        var boosts = new List<BoostPress>(Math.Min(boostCount, 1024));
        int step = 0;
        for (int i = 0; i < boostCount; i++)
        {
            // Steps are stored as gaps from the press before, so they cannot run backwards. A gap
            // of 0 is allowed here: gaps 5, 0, 7 give steps 5, 5, 12.
            step = Step(step + Count(r, MaxSteps, "nitro step"));
            byte kind = r.ReadByte();
            if (kind > (byte)NitroPressKind.TankOnly) throw Damaged($"nitro press of unknown kind {kind}");
            boosts.Add(new BoostPress(step, (NitroPressKind)kind));
        }

        int checkCount = Count(r, MaxSteps, "step checks");
        // The array is allocated at full size at once, so the claim is first held against what is
        // left: 100 checks need 200 bytes. The 2L makes the product a long, which cannot overflow.
        if (checkCount * 2L > r.BaseStream.Length - r.BaseStream.Position) throw Damaged("it ends early");
        var checks = new ushort[checkCount];
        for (int i = 0; i < checkCount; i++) checks[i] = r.ReadUInt16();

        var poses = ReadPoses(r);
        int lapCount = Count(r, MaxSteps, "laps");
        var laps = new List<int>(Math.Min(lapCount, 1024));
        step = 0;
        // Each lap is a gap from the one before, as with the nitro presses; the running step is
        // reset above because the first gap counts from 0.
        for (int i = 0; i < lapCount; i++) laps.Add(step = Step(step + Count(r, MaxSteps, "lap step")));

        int finishStep = Count(r, MaxSteps, "finish step");
        float seconds = Finite(r.ReadSingle(), "finish time");
        // One more than MaxField, as the player races beside the field; the car count below has
        // the same limit.
        int rank = Count(r, MaxField + 1, "rank");
        byte ending = r.ReadByte();
        if (ending > (byte)FinishKind.Lap) throw Damaged($"unknown kind of finish {ending}");
        int carCount = Count(r, MaxField + 1, "cars at the finish");
        var positions = new Vector3[carCount];
        for (int i = 0; i < carCount; i++)
            positions[i] = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        return new ReplayFile
        {
            Header = header, ReleaseStep = release, Inputs = inputs, Boosts = boosts, Checks = checks, Poses = poses,
            LapSteps = laps, Finish = new RaceFinish(finishStep, seconds, rank, (FinishKind)ending, positions),
        };
    }

    private static ReplayHeader ReadHeader(BinaryReader r)
    {
        string version = r.ReadString();
        if (version.Length > MaxVersionLength) throw Damaged("its program version is too long");
        byte purpose = r.ReadByte();
        if (purpose > (byte)ReplayPurpose.Practice) throw Damaged($"unknown kind of drive {purpose}");
        int map = r.ReadInt32();
        // -1 is the lowest map number accepted, and it is why the map is a plain Int32 rather than
        // a Count, which refuses negatives.
        if (map < -1) throw Damaged($"map {map}");
        int scene = Count(r, 255, "scene"), layout = Count(r, 255, "layout"), car = Count(r, 255, "car");
        int speed = Count(r, 255, "level"), acc = Count(r, 255, "level"), brake = Count(r, 255, "level"), fuel = Count(r, 255, "level");
        var paint = new Color(Unit(r.ReadSingle()), Unit(r.ReadSingle()), Unit(r.ReadSingle()), Unit(r.ReadSingle()));
        int seed = r.ReadInt32();
        // With this maximum only a negative number is refused.
        int canisters = Count(r, int.MaxValue, "canisters");
        int fieldCount = Count(r, MaxField, "field");
        var field = new FieldSlot[fieldCount];
        for (int i = 0; i < fieldCount; i++) field[i] = new FieldSlot(Count(r, 255, "opponent car"), Count(r, 255, "racing line"));
        return new ReplayHeader
        {
            ProgramVersion = version, Purpose = (ReplayPurpose)purpose, MapId = map, SceneId = scene, Layout = layout,
            Car = new DrivenCar(car, speed, acc, brake, fuel, paint), Seed = seed, Canisters = canisters, Field = field,
        };
    }

    /// <summary>
    /// Rebuilds the full inputs at each change from the fields that changed. Steps come out
    /// strictly rising, which the check on the gap enforces.
    /// </summary>
    private static List<InputChange> ReadInputs(BinaryReader r)
    {
        // At most one change for each step from 0 to MaxSteps, hence the one extra.
        int count = Count(r, MaxSteps + 1, "input changes");
        var inputs = new List<InputChange>(Math.Min(count, 4096));
        var now = default(CarInputs);
        int step = 0;
        for (int i = 0; i < count; i++)
        {
            int gap = Count(r, MaxSteps, "input step");
            // The first gap is the step itself and may be 0; a later 0 would put two changes on
            // one step.
            if (i > 0 && gap == 0) throw Damaged("two input changes at one step");
            step = Step(step + gap);
            byte bits = r.ReadByte();
            // The first change must carry every field, so that no input is left at its default
            // without the file having said so.
            if (bits > AllBits || (i == 0 && bits != AllBits)) throw Damaged($"input change of unknown form {bits}");
            // Only marked fields are in the file, in this fixed order; the others keep their
            // value. A change marked with SteerBit alone reads one Int16 and leaves throttle,
            // brakes and mode as they were.
            if ((bits & ThrottleBit) != 0) now = now with { Throttle = r.ReadInt16() };
            if ((bits & SteerBit) != 0) now = now with { Steer = r.ReadInt16() };
            if ((bits & BrakeBit) != 0) now = now with { Brake = r.ReadInt16() };
            if ((bits & HandbrakeBit) != 0) now = now with { Handbrake = r.ReadInt16() };
            if ((bits & ModeBit) != 0)
            {
                byte mode = r.ReadByte();
                if (mode > (byte)HandlingMode.Drift) throw Damaged($"unknown handling mode {mode}");
                now = now with { Mode = (HandlingMode)mode };
            }
            inputs.Add(new InputChange(step, now));
        }
        return inputs;
    }

    private static List<GhostPose> ReadPoses(BinaryReader r)
    {
        // One sample at the start and one for every PoseInterval steps up to MaxSteps.
        int count = Count(r, MaxSteps / ReplayFile.PoseInterval + 1, "ghost samples");
        var poses = new List<GhostPose>(Math.Min(count, 4096));
        // The sums are long because each change may be any int: two large ones could wrap an int
        // and slip past the range test below.
        long x = 0, y = 0, z = 0;
        for (int i = 0; i < count; i++)
        {
            x += ReadSigned(r); y += ReadSigned(r); z += ReadSigned(r);
            if (Math.Abs(x) > int.MaxValue || Math.Abs(y) > int.MaxValue || Math.Abs(z) > int.MaxValue)
                throw Damaged("a ghost sample is out of the world");
            var q = new Quaternion(r.ReadInt16() / RotationScale, r.ReadInt16() / RotationScale,
                r.ReadInt16() / RotationScale, r.ReadInt16() / RotationScale);
            // Normalizing a rotation of zero length would divide by zero and give NaN, so a nearly
            // zero one becomes the identity.
            q = q.LengthSquared() > 1e-6f ? Quaternion.Normalize(q) : Quaternion.Identity;
            poses.Add(new GhostPose(new Vector3(x, y, z) / PositionScale, q));
        }
        return poses;
    }

    /// <summary>
    /// Reads a number of one to five bytes and accepts 0 to max, both included. A five-byte number
    /// can decode as negative, so both ends are tested.
    /// </summary>
    private static int Count(BinaryReader r, int max, string what)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > max) throw Damaged($"{what} {n} is out of range");
        return n;
    }

    private static int Step(int step) => step <= MaxSteps ? step : throw Damaged($"step {step} is past any race");

    /// <summary>
    /// Undoes ReplayWriter.WriteSigned: the lowest bit holds the sign, so 0, 1, 2, 3 become 0, -1,
    /// 1, -2. It does not go through Count because a large value may decode as a negative int and
    /// still be valid.
    /// </summary>
    private static int ReadSigned(BinaryReader r)
    {
        uint v = (uint)r.Read7BitEncodedInt();
        return (int)(v >> 1) ^ -(int)(v & 1);
    }

    private static float Finite(float v, string what) => float.IsFinite(v) ? v : throw Damaged($"{what} is not a number");

    /// <summary>
    /// Clamp lets NaN through, so the finite test comes first. A finite value outside the range is
    /// pulled in rather than refused: 1.5 becomes 1.
    /// </summary>
    private static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : throw Damaged("paint is not a colour");
}
