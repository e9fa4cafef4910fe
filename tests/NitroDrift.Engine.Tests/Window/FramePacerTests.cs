using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Engine.Tests.Window;

/// <summary>The window's frame cap: frames start on a fixed schedule that neither drifts nor rushes.</summary>
public class FramePacerTests
{
    /// <summary>Time in nanoseconds (the stopwatch's unit on Linux) that moves only when the pacer sleeps
    /// or yields, or a frame works.</summary>
    private sealed class HandClock(double oversleepMs) : PacerClock
    {
        private long nanos = 1_000_000_000;
        public int Sleeps;
        public override long Now => nanos;
        public override long TicksPerSecond => 1_000_000_000;
        public override void Sleep(int milliseconds)
        {
            Sleeps++;
            Work(milliseconds + oversleepMs);
        }
        public override void Yield() => nanos += 20_000;
        public void Work(double ms) => nanos += (long)(ms * 1_000_000);
        public double Ms => nanos / 1e6;
    }

    private const double Interval = 1000.0 / 60;

    [Theory]
    [InlineData(5.0, 0.0)]
    [InlineData(12.0, 0.0)]
    [InlineData(5.0, 1.0)]      // a sleep that wakes a millisecond late is made up by the next wait
    [InlineData(14.0, 1.0)]     // ... even when that leaves the next frame almost no room
    public void FramesStartOnAFixedScheduleThatDoesNotDrift(double workMs, double oversleepMs)
    {
        var clock = new HandClock(oversleepMs);
        var pacer = new FramePacer(60, clock);
        clock.Work(workMs);
        pacer.WaitForNextFrame();           // the first frame starts the schedule
        double origin = clock.Ms;
        for (int frame = 1; frame <= 600; frame++)
        {
            clock.Work(workMs);
            pacer.WaitForNextFrame();
            double late = clock.Ms - (origin + frame * Interval);
            Assert.InRange(late, -0.01, oversleepMs + 0.05);
        }
    }

    [Fact]
    public void AFramePastItsTickStartsTheScheduleAgainWithoutWaitingOrRushing()
    {
        var clock = new HandClock(0);
        var pacer = new FramePacer(60, clock);
        pacer.WaitForNextFrame();
        clock.Work(5);
        Assert.InRange(pacer.WaitForNextFrame(), Interval - 5 - 0.01, Interval - 5 + 0.01);

        clock.Work(17);                     // just past its tick: the next frame begins at once
        Assert.Equal(0, pacer.WaitForNextFrame());
        clock.Work(40);                     // far past: still no catching up with the ticks it missed
        Assert.Equal(0, pacer.WaitForNextFrame());
        double restart = clock.Ms;
        for (int frame = 1; frame <= 3; frame++)
        {
            clock.Work(5);
            Assert.InRange(pacer.WaitForNextFrame(), Interval - 5 - 0.03, Interval - 5 + 0.03);
            Assert.InRange(clock.Ms - (restart + frame * Interval), -0.01, 0.05);
        }
    }

    [Fact]
    public void NoRateAndAChangedRate()
    {
        var clock = new HandClock(0);
        var pacer = new FramePacer(0, clock);
        for (int i = 0; i < 3; i++)
        {
            clock.Work(1);
            Assert.Equal(0, pacer.WaitForNextFrame());
        }
        Assert.Equal(3, clock.Ms - 1000, 6);
        Assert.Equal(0, clock.Sleeps);

        pacer.FramesPerSecond = 30;         // the player's cap, from the next frame on
        Assert.Equal(30, pacer.FramesPerSecond);
        pacer.WaitForNextFrame();
        double start = clock.Ms;
        clock.Work(5);
        pacer.WaitForNextFrame();
        Assert.InRange(clock.Ms - start, 1000.0 / 30 - 0.01, 1000.0 / 30 + 0.05);
    }
}
