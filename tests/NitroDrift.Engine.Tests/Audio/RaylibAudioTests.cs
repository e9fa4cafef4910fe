/*
 * Runs the real audio backend through a whole voice life on whatever machine the test is on.
 * TryCreate may hand back a NullAudioBackend, so the checks hold for both kinds: play, adjust,
 * update, stop, shut down.
 */
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib.Audio;

namespace NitroDrift.Engine.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void SoundWorksOrFallsBackSilentlyWhateverDeviceTheMachineHas()
    {
        var log = new MemoryLogSink();
        Log.ConsoleEnabled = false;
        Log.AddSink(log);
        try
        {
            var backend = RaylibAudio.TryCreate();
            // The fallback must be announced exactly once, so a silent game can be explained from
            // its log.
            if (backend is NullAudioBackend)
                Assert.Single(log.Messages, m => m.StartsWith(RaylibAudio.NoDeviceMessage, StringComparison.Ordinal));

            var clip = new AudioClip("beep", Enumerable.Range(0, 4410).Select(i => 0.2f * MathF.Sin(i * 0.1f)).ToArray());
            var once = backend.Play(clip, 1f, 1f, loop: false);
            var loop = backend.Play(clip, 0.5f, 1.2f, loop: true);
            var empty = backend.Play(new AudioClip("empty", Array.Empty<float>()), 1f, 1f, loop: true);
            Assert.NotNull(loop);
            // The one-shot and the empty clip may give no voice; the loop must.
            foreach (var v in new[] { once, loop, empty })
            {
                if (v == null) continue;
                backend.SetVolume(v, 0.3f);
                // Zero pitch is an extreme input that must not throw.
                backend.SetPitch(v, 0f);
            }
            for (int i = 0; i < 5; i++) backend.Update(1f / 60f);
            Assert.True(backend.IsPlaying(loop!));
            backend.Stop(loop!);
            Assert.False(backend.IsPlaying(loop!));
            // Stopping a voice that is already stopped must do no harm.
            backend.Stop(loop!);
            backend.Shutdown();
        }
        finally { Log.RemoveSink(log); }
    }
}
