/*
 * Names the wave shapes a song or tone can choose from.
 */
namespace NitroDrift.Content.Audio;

public enum Waveform { Sine, Triangle, Saw, Square, Pulse25 }
