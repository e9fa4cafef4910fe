using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>What the sound manager reads from the player's settings record, and where it lists its sources for muting.</summary>
public interface ISoundSettings
{
    bool SoundMute { get; }
    float MusicVolume { get; }
    float SoundVolume { get; }
    List<AudioSource> AudioSources { get; }
    /// <summary>The music or effects volume changed: the live sources follow.</summary>
    event Action? VolumeChanged;
}
