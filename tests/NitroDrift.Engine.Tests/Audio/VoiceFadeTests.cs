/*
 * Checks the life of a Voice apart from any sound device: start, pause, fade after a stop, and
 * release. FakeVoice stands in for the device by overriding the hooks Voice calls and counting
 * them, while the tests call Update by hand as a frame loop would. Update returns true once the
 * voice is finished and freed.
 */
using NitroDrift.Engine.Raylib.Audio;

namespace NitroDrift.Engine.Tests.Audio;

public class VoiceFadeTests
{
    private sealed class FakeVoice : Voice
    {
        /// <summary>
        /// Plays the part of the device state: Hold and GoOn switch it, and a test clears it to
        /// mimic a sound that ran out.
        /// </summary>
        public bool Playing = true;
        public readonly List<float> Volumes = new();
        public int Refills, Frees, Holds, GoOns;
        protected override bool DeviceIsPlaying => Playing;
        protected override void ApplyVolume(float v) => Volumes.Add(v);
        protected override void ApplyPitch(float p) { }
        protected override void ApplyPan(float raylibPan) { }
        protected override void Begin() { }
        protected override void Hold() { Holds++; Playing = false; }
        protected override void GoOn() { GoOns++; Playing = true; }
        protected override void Refill() => Refills++;
        protected override void Free() => Frees++;
    }

    [Fact]
    public void StoppingReportsStoppedAtOnceThenFadesAndFreesTheDeviceVoiceOnce()
    {
        var v = new FakeVoice();
        v.Start(1f, 1f);
        Assert.True(v.IsPlaying);

        v.Stop();
        Assert.False(v.IsPlaying);
        v.SetVolume(1f);                       // a stopped voice no longer takes volume changes
        // Three updates return false while the sound fades and the fourth returns true. Each
        // recorded volume is 0.4 times the one before: 1, 0.4, 0.16, 0.064.
        int updates = 0;
        while (!v.Update()) updates++;
        Assert.Equal(3, updates);
        Assert.Equal(new[] { 1f, 0.4f, 0.16f, 0.064f }, v.Volumes, new FloatClose());
        Assert.Equal(1, v.Frees);
        // Release after the fade must not free the device voice a second time.
        v.Release();
        Assert.Equal(1, v.Frees);
    }

    [Fact]
    public void APausedVoiceIsKeptAndNotRefilledUntilItGoesOn()
    {
        var v = new FakeVoice();
        v.Start(1f, 1f);
        v.SetPaused(true);
        // Repeating the pause must not reach the device again, so Holds stays at 1.
        v.SetPaused(true);
        for (int i = 0; i < 5; i++) Assert.False(v.Update());   // the device is silent, yet the voice lives on
        Assert.True(v.IsPlaying);
        Assert.Equal((1, 0, 0, 0), (v.Holds, v.GoOns, v.Refills, v.Frees));

        v.SetPaused(false);
        Assert.False(v.Update());
        Assert.Equal((1, 1, 1), (v.Holds, v.GoOns, v.Refills));
    }

    [Fact]
    public void AVoiceTheDeviceFinishedIsFreedOnTheNextUpdate()
    {
        var v = new FakeVoice();
        v.Start(0.5f, 1f);
        Assert.False(v.Update());
        Assert.Equal(1, v.Refills);
        // The device stopped without a pause or a Stop, so the next Update frees the voice with no
        // fade.
        v.Playing = false;
        Assert.True(v.Update());
        Assert.False(v.IsPlaying);
        Assert.Equal(1, v.Frees);
    }

    private sealed class FloatClose : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-5f;
        /// <summary>
        /// One hash for all values keeps the comparer consistent, as two nearly equal floats must
        /// not hash apart.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
