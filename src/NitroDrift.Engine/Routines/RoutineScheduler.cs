/*
 * Resumes iterator-based routines at three points: the per-frame, end-of-frame and physics passes.
 * Start runs a body straight away to its first yield. After that, Run asks Ready whether the
 * recorded wait is over, and Advance carries the body on to its next yield. The wait is stored on
 * the Routine, while the list here holds the routines still running.
 */
using System.Collections;

namespace NitroDrift.Engine;

/// <summary>Runs routines at the frame and end-of-frame points of the loop.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var r = new Routine(owner, name);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine {name ?? ""} not started: '{owner.SceneObject.Name}' is inactive");
            return r;
        }
        r.IsRunning = true;
        r.Stack.Push(body);
        running.Add(r);
        // Runs before Start returns, so a body that never yields comes back already finished.
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        // Advance checks this flag after MoveNext, so a body that stops itself still runs on to
        // its next yield.
        r.IsRunning = false;
        running.Remove(r);
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var r in running.ToArray())
            if (r.Owner == owner && r.Name == name) Stop(r);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running.ToArray())
            if (r.Owner == owner) Stop(r);
    }

    public void StopAllOn(SceneObject obj)
    {
        if (running.Count == 0) return;
        foreach (var r in running.ToArray())
            if (r.Owner.SceneObject == obj) Stop(r);
    }

    /// <summary>Resumes every routine whose wait is over (called once per frame after per-frame hooks).</summary>
    public void RunFrame() => Run(endOfFrame: false, physics: false);

    public void RunEndOfFrame() => Run(endOfFrame: true, physics: false);

    public void RunPhysicsStep() => Run(endOfFrame: false, physics: true);

    private void Run(bool endOfFrame, bool physics)
    {
        if (running.Count == 0) return;
        // Walks a copy because resumed bodies may start or stop routines; those added meanwhile
        // wait for a later pass.
        foreach (var r in running.ToArray())
        {
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy) { Stop(r); continue; }
            if (Ready(r, endOfFrame, physics)) Advance(r);
        }
    }

    private static bool Ready(Routine r, bool endOfFrame, bool physics)
    {
        switch (r.Waiting)
        {
            // These two waits end only in their own pass and skip the ResumeFrame check, so they
            // can end within the frame that yielded.
            case WaitForEndOfFrame: return endOfFrame;
            case WaitForPhysicsStep: return physics;
        }
        if (endOfFrame || physics) return false;
        if (Time.FrameCount < r.ResumeFrame) return false;
        // A stopped or failed inner routine also releases its waiter; an unrecognised value waits
        // one frame, like null.
        return r.Waiting switch
        {
            null => true,
            WaitForSeconds => Time.TimeSinceStartAsDouble >= r.WaitUntil,
            WaitForRealSeconds => Time.RealtimeAsDouble >= r.WaitUntil,
            Routine inner => !inner.IsRunning,
            IYieldInstruction y => !y.KeepWaiting,
            _ => true,
        };
    }

    /// <summary>Runs the routine to its next yield and records what it waits for.</summary>
    private void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, r.ToString());
                Stop(r);
                return;
            }
            if (!r.IsRunning) return;   // stopped itself
            if (!more) { r.Stack.Pop(); continue; }

            var y = top.Current;
            // A nested iterator starts at once, and its parent continues in the same call when it
            // ends.
            if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
            r.Waiting = y;
            r.ResumeFrame = Time.FrameCount + 1;   // never resume within the frame that yielded
            // Yielding 2 seconds at time 10 sets 12; the first frame pass at or past that resumes.
            if (y is WaitForSeconds ws) r.WaitUntil = Time.TimeSinceStartAsDouble + ws.Seconds;
            else if (y is WaitForRealSeconds wr) r.WaitUntil = Time.RealtimeAsDouble + wr.Seconds;
            return;
        }
        if (r.IsRunning) Stop(r);
    }
}
