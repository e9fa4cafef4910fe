using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>One playing copy of a loaded clip: an alias shares the clip's samples, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice
{
    private Sound alias;

    public bool Released { get; private set; }

    public SoundVoice(Sound alias) => this.alias = alias;

    public bool IsPlaying => !Released && RL.IsSoundPlaying(alias);

    public void Start(float volume, float pitch)
    {
        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, pitch);
        RL.PlaySound(alias);
    }

    public void SetVolume(float volume) { if (!Released) RL.SetSoundVolume(alias, volume); }
    public void SetPitch(float pitch) { if (!Released) RL.SetSoundPitch(alias, pitch); }

    public void Release()
    {
        if (Released) return;
        Released = true;
        RL.StopSound(alias);
        RL.UnloadSoundAlias(alias);
        alias = default;
    }
}
