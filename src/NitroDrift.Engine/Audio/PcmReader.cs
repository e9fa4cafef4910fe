namespace NitroDrift.Engine;

/// <summary>
/// Walks a clip's samples block by block for streamed playback. A looping reader wraps from
/// the last frame straight to the first inside one block, so a loop has no gap.
/// </summary>
public sealed class PcmReader
{
    private readonly AudioClip clip;
    private int position;

    public bool Loop { get; }
    /// <summary>Next frame to read.</summary>
    public int Position => position;
    public bool Finished => !Loop && position >= clip.FrameCount;

    public PcmReader(AudioClip clip, bool loop)
    {
        this.clip = clip;
        Loop = loop && clip.FrameCount > 0;
    }

    /// <summary>Fills the whole buffer (interleaved); after the end of a one-shot the rest is silence. Returns the frames of sound written.</summary>
    public int Read(float[] buffer)
    {
        int channels = clip.Channels;
        int framesWanted = buffer.Length / channels;
        int total = clip.FrameCount;
        int written = 0;
        while (written < framesWanted)
        {
            if (position >= total)
            {
                if (!Loop) break;
                position = 0;
            }
            int n = Math.Min(framesWanted - written, total - position);
            Array.Copy(clip.Samples, position * channels, buffer, written * channels, n * channels);
            position += n;
            written += n;
        }
        if (written < framesWanted) Array.Clear(buffer, written * channels, (framesWanted - written) * channels);
        return written;
    }
}
