namespace NitroDrift.Engine;

/// <summary>
/// What the player hears as a whole. Muting here silences every source, including the ones no
/// menu knows about (car engines, skids, nitro), without touching their own settings.
/// </summary>
public static class AudioListener
{
    private static bool mute;

    public static bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            AudioSource.ApplyListenerToAll();
        }
    }

    internal static void Reset() => mute = false;
}
