namespace NitroDrift.Engine.Raylib.Window;

/// <summary>
/// The C library's heap in bytes: what native code holds (<paramref name="InUse"/>) and what it
/// freed but the allocator keeps for reuse (<paramref name="KeptFree"/>), which still counts as
/// resident memory.
/// </summary>
public readonly record struct NativeHeapUsage(long InUse, long KeptFree);
