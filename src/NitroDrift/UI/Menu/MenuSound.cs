using NitroDrift.Audio;

namespace NitroDrift.UI.Menu;

/// <summary>The menus' effects, by clip name, through the game's sound manager; without one they are silent.</summary>
public sealed class MenuSound
{
    private readonly SoundManager? sound;

    public MenuSound(SoundManager? sound) => this.sound = sound;

    public void Play(string clip) => sound?.PlayAudio(clip);
}
