namespace NitroDrift.Engine;

/// <summary>
/// A static whose value belongs to the current <see cref="EngineWorld"/>: declared once
/// (<c>private static readonly WorldLocal&lt;GameContext?&gt; current = new(() =&gt; null);</c>), it
/// starts from <paramref name="start"/> in every world and in every restart of one, so it needs no static reset.
/// </summary>
public sealed class WorldLocal<T>(Func<T> start)
{
    internal sealed class Box { public T Value = default!; }

    private readonly int slot = EngineWorld.NewSlot();

    public T Value
    {
        get => EngineWorld.Current.Local(slot, start).Value;
        set => EngineWorld.Current.Local(slot, start).Value = value;
    }
}
