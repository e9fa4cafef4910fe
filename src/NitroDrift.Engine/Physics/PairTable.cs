using System.Reflection;
using Jitter2.Collision;

namespace NitroDrift.Engine;

/// <summary>
/// Keeps the broad phase's pair table small. The physics library holds candidate pairs in an
/// open-addressed table of at least 16,384 slots and walks every slot each step; a race has a few
/// hundred pairs, so walking the empty slots was a twentieth of a headless race. The table's resize
/// is private: it is bound once by reflection and used to keep four to eight slots per pair. If a
/// later version renames it, <see cref="Bound"/> is false and nothing is trimmed: slower, still right.
/// </summary>
internal static class PairTable
{
    /// <summary>Never smaller than this, so a few new pairs do not make the library grow it again at once.</summary>
    public const int MinimumSlots = 1024;

    private static readonly FieldInfo? SetField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly MethodInfo? Resize = SetField?.FieldType
        .GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    public static bool Bound => SetField != null && Resize != null;

    /// <summary>Shrinks the table once it has eight or more slots per pair; a rehash costs about one walk.</summary>
    public static void Trim(DynamicTree tree)
    {
        var (slots, pairs) = tree.HashSetInfo;
        int wanted = MinimumSlots;
        while (wanted < pairs * 4) wanted *= 2;
        if (slots < wanted * 2 || !Bound || SetField!.GetValue(tree) is not { } set) return;
        Resize!.Invoke(set, [wanted]);
    }
}
