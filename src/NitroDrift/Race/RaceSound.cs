using System.Numerics;
using NitroDrift.Audio;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// Places every car's sounds around the listener (the camera being drawn): engines and tyres fade
/// with distance and sit left or right of the listener, so the field is heard where it is.
/// </summary>
public static class RaceSound
{
    /// <summary>Full volume this close (m); silent from <see cref="SilentDistance"/> on.</summary>
    public const float FullDistance = 6f, SilentDistance = 120f;
    /// <summary>How far to one side a sound beside the listener goes (1 = one speaker only).</summary>
    public const float PanWidth = 0.8f;
    /// <summary>Engine loops sit under the effects and the music.</summary>
    public const float EngineLevel = 0.6f;

    /// <summary>Volume factor at a distance: 1 near, falling smoothly to 0 at <see cref="SilentDistance"/>.</summary>
    public static float Attenuation(float distance)
    {
        float k = Math.Clamp((distance - FullDistance) / (SilentDistance - FullDistance), 0f, 1f);
        return (1f - k) * (1f - k);
    }

    /// <summary>Pan of a sound at <paramref name="source"/> for a listener: -1 left .. 1 right.</summary>
    public static float PanFor(Transform listener, Vector3 source)
    {
        var to = source - listener.Position;
        float length = to.Length();
        if (length < 1e-3f) return 0f;
        return Math.Clamp(Vector3.Dot(listener.Right, to / length), -1f, 1f) * PanWidth;
    }

    /// <summary>Once per frame, after the cameras have moved; <paramref name="level"/> is the effects volume.</summary>
    public static void Place(IReadOnlyList<RaceCar> cars, float level)
    {
        var listener = Camera.Main?.Transform;
        if (listener == null) return;
        foreach (var d in cars)
        {
            var v = d.Vehicle;
            if (v == null || d.IsDestroyed) continue;
            var at = v.Transform.Position;
            float gain = Attenuation(Vector3.Distance(listener.Position, at));
            float pan = PanFor(listener, at);
            if (v.EngineSound != null)
            {
                v.EngineSound.Volume = EngineLevel * level * gain;
                v.EngineSound.Pan = pan;
            }
            if (v.SkidSound != null)
            {
                v.SkidSound.Mute = gain <= 0f;
                v.SkidSound.Pan = pan;
            }
            if (v.CrashSound != null) v.CrashSound.Pan = pan;
        }
    }

    /// <summary>The volume a hard hit is heard at from where the listener is (<paramref name="level"/>: the effects volume).</summary>
    public static float HitVolume(Vector3 at, float level)
    {
        var listener = Camera.Main?.Transform;
        return listener == null ? level : level * Attenuation(Vector3.Distance(listener.Position, at));
    }
}
