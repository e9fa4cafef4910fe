using Raylib_cs;
using NitroDrift.Engine;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>Opens the sound device; without one the game plays silently instead of failing.</summary>
public static class RaylibAudio
{
    public const string NoDeviceMessage = "No sound device: the game runs without sound";

    public static IAudioBackend TryCreate()
    {
        try
        {
            // raylib's own warning and ALSA's lines about the missing device say no more than the one line below
            AlsaMessages.Quiet(() =>
            {
                RL.SetTraceLogLevel(TraceLogLevel.Error);
                try { RL.InitAudioDevice(); }
                finally { RL.SetTraceLogLevel(TraceLogLevel.Warning); }
            });
            if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"{NoDeviceMessage} ({e.GetType().Name})");
            return new NullAudioBackend();
        }
        Log.Warning(NoDeviceMessage);
        return new NullAudioBackend();
    }
}
