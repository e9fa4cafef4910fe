/*
 * Records the hooks a behaviour gets, in the order the engine calls them, so tests can compare
 * whole sequences across several objects.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

/// <summary>Writes every hook it receives to one shared list, as "id:hook".</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Static, so entries outlive objects and tests; a test must clear it before the part it
    /// checks.
    /// </summary>
    public static readonly List<string> Calls = new();
    /// <summary>
    /// Read at each call: a component added to an active object wakes before the caller can set
    /// this, giving ":wake".
    /// </summary>
    public string Id = "";
    protected override void OnWake() => Calls.Add(Id + ":wake");
    protected override void OnEnabled() => Calls.Add(Id + ":enable");
    protected override void OnFirstFrame() => Calls.Add(Id + ":first");
    protected override void OnFrame() => Calls.Add(Id + ":frame");
    protected override void OnPhysicsStep() => Calls.Add(Id + ":physics");
    protected override void OnAfterFrame() => Calls.Add(Id + ":after");
    protected override void OnDisabled() => Calls.Add(Id + ":disable");
    protected override void OnDestroyed() => Calls.Add(Id + ":destroy");
}
