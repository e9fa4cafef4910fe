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
