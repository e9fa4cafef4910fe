/*
 * Pairs a saved value with its kind; the factories fix the unused fields, so equality depends on
 * kind and value alone.
 */
namespace NitroDrift.Engine;

/// <summary>One saved value with its kind.</summary>
internal readonly record struct PrefEntry(PrefKind Kind, int Int, float Float, string String)
{
    public static PrefEntry FromInt(int v) => new(PrefKind.Int, v, 0, "");
    public static PrefEntry FromFloat(float v) => new(PrefKind.Float, 0, v, "");
    public static PrefEntry FromString(string v) => new(PrefKind.String, 0, 0, v);
}
