using System.Reflection;
using JWorld = Jitter2.World;

namespace NitroDrift.Engine;

/// <summary>
/// Tells whether the physics library is sweeping fast bodies right now. The library keeps that
/// flag to itself, so it is read through its property getter, bound once. If a later version
/// renames it, <see cref="Running"/> is null and every collider is swept as before: slower, still right.
/// </summary>
internal static class SweepPhase
{
    public static readonly Func<JWorld, bool>? Running = Bind();

    private static Func<JWorld, bool>? Bind()
    {
        var getter = typeof(JWorld).GetProperty("IsDiscoveringCcdContacts", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            ?.GetGetMethod(nonPublic: true);
        if (getter == null || getter.ReturnType != typeof(bool)) return null;
        return getter.CreateDelegate<Func<JWorld, bool>>();
    }
}
