using System.Collections.Concurrent;
using System.Reflection;

namespace NitroDrift.Engine;

/// <summary>
/// Which per-step hooks a behaviour type overrides, so the world only iterates behaviours that
/// have work to do each frame, and where in each pass the type runs.
/// </summary>
internal readonly struct HookMask
{
    public readonly bool Frame, PhysicsStep, AfterFrame, ImmediateGui;
    /// <summary>The type's place in every hook pass, from <see cref="ExecutionOrderAttribute"/>.</summary>
    public readonly int Order;

    private HookMask(bool frame, bool physics, bool after, bool gui, int order)
    {
        Frame = frame; PhysicsStep = physics; AfterFrame = after; ImmediateGui = gui; Order = order;
    }

    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, t => new HookMask(
        Overrides(t, "OnFrame"), Overrides(t, "OnPhysicsStep"),
        Overrides(t, "OnAfterFrame"), Overrides(t, "OnImmediateGui"),
        t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
