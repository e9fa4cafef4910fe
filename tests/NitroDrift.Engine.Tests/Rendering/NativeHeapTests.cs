using System.Runtime.InteropServices;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Engine.Tests.Rendering;

public sealed class NativeHeapTests
{
    [Fact]
    public void FreedDriverMemoryStaysInTheProcessInsteadOfGoingBackEveryFrame()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeap.KeepFreedMemory());

        // a frame's worth of driver scratch: blocks below the mmap size, freed together
        var blocks = new IntPtr[160];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = Marshal.AllocHGlobal(100 * 1024);
        for (int i = blocks.Length - 1; i >= 0; i--) Marshal.FreeHGlobal(blocks[i]);

        // without the setting glibc trims anything above 128 KiB at the top of the heap right here
        long kept = NativeHeap.Usage()!.Value.KeptFree;
        Assert.True(kept >= 8L * 1024 * 1024, $"only {kept} bytes kept");
    }
}
