using System.Runtime.InteropServices;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Engine.Tests.Rendering;

public sealed class NativeHeapTests
{
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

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
        Assert.True(mallinfo2().fordblks >= 8u * 1024 * 1024, $"only {mallinfo2().fordblks} bytes kept");
    }
}
