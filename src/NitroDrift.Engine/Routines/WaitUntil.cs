/*
 * Calls the condition afresh on each KeepWaiting read, so the scheduler polls it per frame.
 */
namespace NitroDrift.Engine;

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public bool KeepWaiting => !condition();
}
