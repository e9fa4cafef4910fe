using System.Collections;

namespace NitroDrift.Engine;

/// <summary>
/// A component with life-cycle hooks. The world calls them in this order: wake (once, when the
/// object is first active in a live scene, even if this behaviour is disabled), enabled, first
/// frame (once, before the first per-frame call), then every frame per-frame / physics-step /
/// after-frame while enabled and active, disabled on every loss of the effective state, and
/// destroyed at the end.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool EffectivelyEnabled;   // enabled, awoken and object active in hierarchy
    internal bool Started;
    internal bool StartQueued;
    internal int ListIndex = -1;        // slot in the world's active list
    internal readonly HookMask Hooks;

    protected Behaviour()
    {
        Hooks = HookMask.For(GetType());
    }

    /// <summary>Disabled behaviours get no per-frame, physics or after-frame calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneChanges.Note();
            World.Current.RefreshBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && SceneObject.ActiveInHierarchy;

    protected virtual void OnWake() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    /// <summary>Called also while this behaviour is disabled (its object must be active).</summary>
    protected virtual void OnTriggerEntered(Collider other) { }
    /// <summary>Called also while this behaviour is disabled (its object must be active).</summary>
    protected virtual void OnCollision(Collision collision) { }
    /// <summary>Immediate-mode drawing; called once per drawn frame through <see cref="ImmediateGui"/>.</summary>
    protected virtual void OnImmediateGui() { }


    // The world calls the hooks through these, so subclasses override them as plain protected members.
    internal void CallWake() => SafeCall(OnWake);
    internal void CallEnabled() => SafeCall(OnEnabled);
    internal void CallFirstFrame() => SafeCall(OnFirstFrame);
    internal void CallFrame() => SafeCall(OnFrame);
    internal void CallPhysicsStep() => SafeCall(OnPhysicsStep);
    internal void CallAfterFrame() => SafeCall(OnAfterFrame);
    internal void CallDisabled() => SafeCall(OnDisabled);
    internal void CallDestroyed() => SafeCall(OnDestroyed);
    internal void CallImmediateGui() => SafeCall(OnImmediateGui);
    internal void CallTriggerEntered(Collider other) { try { OnTriggerEntered(other); } catch (Exception e) { Log.Exception(e, GetType().Name); } }
    internal void CallCollision(Collision c) { try { OnCollision(c); } catch (Exception e) { Log.Exception(e, GetType().Name); } }

    internal override void InvokeWake()
    {
        if (Awoken) return;
        Awoken = true;
        CallWake();
    }

    internal override void InvokeDestroyed()
    {
        CallDestroyed();
    }

    internal override void OnEffectiveActiveChanged(bool active) => World.Current.RefreshBehaviour(this);

    // ---- routines ----

    /// <summary>Starts a routine; its code up to the first yield runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) =>
        World.Current.Routines.Start(this, routine, name);

    /// <summary>Starts a routine by the name of a parameterless method returning IEnumerator.</summary>
    public Routine StartRoutine(string methodName)
    {
        var method = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
            System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"Routine '{methodName}' not found on {GetType().Name}");
            return Routine.Finished(this, methodName);
        }
        return StartRoutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) World.Current.Routines.Stop(routine);
    }

    public void StopRoutine(string name) => World.Current.Routines.StopByName(this, name);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    internal void SafeCall(Action hook)
    {
        try { hook(); }
        catch (Exception e) { Log.Exception(e, $"{GetType().Name} on '{SceneObject?.Name}'"); }
    }
}
