namespace NitroDrift.Engine;

/// <summary>
/// One world's state: its scene objects, clock, random source, physics, save store and every
/// <see cref="WorldLocal{T}"/> value (its input, what is loading, the game's per-run statics). The static
/// facades (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="GameRandom"/>, <see cref="PlatformPrefs"/>,
/// <see cref="Input"/>, ...) read the current world, so two worlds can be
/// stepped in turn in one process: <c>using (world.Enter()) GameEngine.Step();</c>. The program runs in
/// the default world, which every <see cref="GameEngine.Initialize"/> restarts.
/// </summary>
public sealed class EngineWorld
{
    // the one process-wide pointer: the world the facades read
    private static int slotCount;
    private static EngineWorld current = new();

    public static EngineWorld Current => current;

    internal World Objects { get; private set; } = new();
    internal FrameClock Clock { get; private set; } = new();
    internal double FixedAccumulator;
    internal IPhysicsModule Physics { get; set; } = new PhysicsWorld();
    // kept by a restart: the command line seeds and opens the store before the engine starts
    internal Random Random = new();
    internal int Seed = Environment.TickCount;
    internal PrefsState Prefs { get; } = new();
    private object?[] locals = Array.Empty<object?>();

    /// <summary>Makes this world the current one until the returned scope ends.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>Puts back the world that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly EngineWorld previous;
        internal Scope(EngineWorld previous) => this.previous = previous;
        public void Dispose() => current = previous;
    }

    /// <summary>Empties the world for a new run; the seed, the save store and the physics module stay.</summary>
    internal void Restart()
    {
        Objects = new World();
        Clock = new FrameClock();
        FixedAccumulator = 0;
        locals = Array.Empty<object?>();
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal WorldLocal<T>.Box Local<T>(int slot, Func<T> start)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, slotCount));
        return (WorldLocal<T>.Box)(locals[slot] ??= new WorldLocal<T>.Box { Value = start() });
    }
}
