using NitroDrift.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>
/// A looping clip fed block by block into its own stream. The reader wraps end to start inside
/// a block, so music and engine loops run on without a gap or a click.
/// </summary>
internal sealed unsafe class StreamVoice : Voice
{
    /// <summary>Frames per half-buffer: about 0.19 s at 44.1 kHz, enough to ride out a slow frame.</summary>
    public const int BlockFrames = 8192;

    private AudioStream stream;
    private readonly PcmReader reader;
    private readonly float[] block;

    private StreamVoice(AudioStream stream, AudioClip clip, bool loop)
    {
        this.stream = stream;
        reader = new PcmReader(clip, loop);
        block = new float[BlockFrames * clip.Channels];
    }

    public static StreamVoice? Create(AudioClip clip, bool loop)
    {
        RL.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = RL.LoadAudioStream((uint)clip.Frequency, 32, (uint)clip.Channels);
        if (!RL.IsAudioStreamValid(stream)) return null;
        return new StreamVoice(stream, clip, loop);
    }

    protected override bool DeviceIsPlaying => RL.IsAudioStreamPlaying(stream);
    protected override void ApplyVolume(float v) => RL.SetAudioStreamVolume(stream, v);
    protected override void ApplyPitch(float p) => RL.SetAudioStreamPitch(stream, p);
    protected override void ApplyPan(float raylibPan) => RL.SetAudioStreamPan(stream, raylibPan);
    protected override void Hold() => RL.PauseAudioStream(stream);
    protected override void GoOn() => RL.ResumeAudioStream(stream);

    protected override void Begin()
    {
        Refill();
        RL.PlayAudioStream(stream);
    }

    /// <summary>Tops up whichever halves the device has finished with.</summary>
    protected override void Refill()
    {
        for (int i = 0; i < 2 && RL.IsAudioStreamProcessed(stream); i++)
        {
            if (reader.Finished) { RL.StopAudioStream(stream); return; }
            reader.Read(block);
            fixed (float* p = block) RL.UpdateAudioStream(stream, p, BlockFrames);
        }
    }

    protected override void Free()
    {
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
        stream = default;
    }
}
