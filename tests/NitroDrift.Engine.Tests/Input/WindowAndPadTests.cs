/*
 * Checks two state changes that the engine detects between frames: the window losing focus and a
 * gamepad appearing or vanishing. Each test steps once for a baseline, alters the simulated
 * backend, then steps further to show that the change is reported once.
 */
namespace NitroDrift.Engine.Tests.Input;

using Input = NitroDrift.Engine.Input;

public class WindowAndPadTests
{
    private readonly SimulatedInput sim;

    public WindowAndPadTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        sim = (SimulatedInput)Input.Backend;
    }

    [Fact]
    public void LosingTheWindowIsReportedOnTheFrameItHappens()
    {
        GameEngine.Step();
        Assert.False(Input.WindowFocusLost);
        sim.WindowFocused = false;
        GameEngine.Step();
        Assert.True(Input.WindowFocusLost);
        Assert.False(Input.WindowFocused);
        GameEngine.Step();
        Assert.False(Input.WindowFocusLost);   // once, not every frame while away
    }

    [Fact]
    public void APadPluggedInOrPulledOutMidGameIsLoggedOnce()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            GameEngine.Step();
            sim.GamepadName = "Pad X";
            // Extra frames would reveal a message that repeats while the pad stays connected.
            GameEngine.Step(3);
            Assert.Equal("Pad X", Input.GamepadName);
            sim.GamepadName = null;
            GameEngine.Step(3);
            Assert.Null(Input.GamepadName);
            // The backend's name is already null at the disconnect, so the engine must have
            // remembered it.
            Assert.Equal(new[] { "Gamepad connected: Pad X", "Gamepad disconnected: Pad X" },
                log.Messages.Where(m => m.StartsWith("Gamepad")));
        }
        finally { Log.RemoveSink(log); }
    }
}
