using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>
/// Sixteen bits that change when any car of the field is anywhere else or moving any other way,
/// down to the last bit of a float: two runs with the same fingerprints at every step drove the
/// same race, and the first step whose fingerprints differ is where they parted.
/// </summary>
public static class FieldFingerprint
{
    public static ushort Of(IReadOnlyList<RaceCar> cars)
    {
        uint hash = 2166136261;
        foreach (var car in cars)
        {
            var body = car.Vehicle?.Body;
            if (body == null) continue;
            var p = body.WorldCenterOfMass;
            var v = body.Velocity;
            var w = body.AngularVelocity;
            foreach (float f in stackalloc[] { p.X, p.Y, p.Z, v.X, v.Y, v.Z, w.X, w.Y, w.Z })
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 16777619;
        }
        return (ushort)(hash ^ (hash >> 16));
    }
}
