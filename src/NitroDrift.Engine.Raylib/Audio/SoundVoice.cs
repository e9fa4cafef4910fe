using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>One playing copy of a loaded clip: an alias shares the clip's samples, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice : Voice
{
    private Sound alias;

    public SoundVoice(Sound alias) => this.alias = alias;

    protected override bool DeviceIsPlaying => RL.IsSoundPlaying(alias);
    protected override void ApplyVolume(float v) => RL.SetSoundVolume(alias, v);
    protected override void ApplyPitch(float p) => RL.SetSoundPitch(alias, p);
    protected override void ApplyPan(float raylibPan) => RL.SetSoundPan(alias, raylibPan);
    protected override void Begin() => RL.PlaySound(alias);
    protected override void Hold() => RL.PauseSound(alias);
    protected override void GoOn() => RL.ResumeSound(alias);

    protected override void Free()
    {
        RL.StopSound(alias);
        RL.UnloadSoundAlias(alias);
        alias = default;
    }
}
