namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>
/// A playing clip. Stopping fades it over a few frames instead of cutting the wave mid-swing,
/// which clicks; to the game it has stopped at once.
/// </summary>
internal abstract class Voice
{
    private const int FadeFrames = 3;
    private float volume;
    private int fadeLeft = -1;

    /// <summary>Stopped from the game's point of view (possibly still fading out).</summary>
    public bool Stopped { get; private set; }
    public bool Released { get; private set; }

    /// <summary>Held where it is; the device plays nothing of it until it goes on.</summary>
    public bool Paused { get; private set; }

    public bool IsPlaying => !Stopped && !Released && (Paused || DeviceIsPlaying);

    public void SetPaused(bool p)
    {
        if (Stopped || Released || p == Paused) return;
        Paused = p;
        if (p) Hold(); else GoOn();
    }

    public void Start(float volume, float pitch)
    {
        this.volume = volume;
        ApplyVolume(volume);
        ApplyPitch(pitch);
        Begin();
    }

    public void SetVolume(float v)
    {
        if (Stopped || Released) return;
        volume = v;
        ApplyVolume(v);
    }

    public void SetPitch(float p)
    {
        if (!Stopped && !Released) ApplyPitch(p);
    }

    /// <summary>-1 full left .. 1 full right.</summary>
    public void SetPan(float pan)
    {
        // raylib 5.5 takes 0.5 as the centre with 1 on the left
        if (!Stopped && !Released) ApplyPan(0.5f - pan * 0.5f);
    }

    public void Stop()
    {
        if (Stopped || Released) return;
        Stopped = true;
        fadeLeft = FadeFrames;
    }

    /// <summary>Once per frame; true when the voice is done and was released.</summary>
    public bool Update()
    {
        if (Released) return true;
        if (!Stopped)
        {
            if (Paused) return false;
            if (DeviceIsPlaying) { Refill(); return false; }
            Release();
            return true;
        }
        if (fadeLeft-- > 0 && DeviceIsPlaying)
        {
            volume *= 0.4f;
            ApplyVolume(volume);
            Refill();
            return false;
        }
        Release();
        return true;
    }

    public void Release()
    {
        if (Released) return;
        Released = true;
        Stopped = true;
        Free();
    }

    protected abstract bool DeviceIsPlaying { get; }
    protected abstract void ApplyVolume(float v);
    protected abstract void ApplyPitch(float p);
    protected abstract void ApplyPan(float raylibPan);
    protected abstract void Begin();
    protected abstract void Hold();
    protected abstract void GoOn();
    protected virtual void Refill() { }
    protected abstract void Free();
}
