using NitroDrift.Audio;

namespace NitroDrift.UI.Menu;

/// <summary>The menus' effects go through the sound manager by clip name; without one they are silent.</summary>
public static class MenuSound
{
    public static void Play(string clip) => SoundManager.Instance?.PlayAudio(clip);
}
