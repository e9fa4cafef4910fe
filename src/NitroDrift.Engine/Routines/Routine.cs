using System.Collections;

namespace NitroDrift.Engine;

/// <summary>A running routine: an iterator resumed by the world once per frame or after a wait.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;           // the current yield instruction
    internal double WaitUntil;          // for timed waits
    internal int ResumeFrame;           // earliest frame to resume on

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; }

    internal Routine(Behaviour owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    internal static Routine Finished(Behaviour owner, string? name) => new(owner, name) { IsRunning = false };

    public override string ToString() => $"Routine {Name ?? "(anonymous)"} on {Owner}";
}

/// <summary>Resume after this many scaled seconds (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; }
    public WaitForSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds
{
    public float Seconds { get; }
    public WaitForRealSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Resume at the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume after the next physics step.</summary>
public sealed class WaitForPhysicsStep
{
    public static readonly WaitForPhysicsStep Instance = new();
}

/// <summary>Anything a routine can wait on: it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public bool KeepWaiting => !condition();
}
