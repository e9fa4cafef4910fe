namespace NitroDrift.Content.Tracks.Definition;

/// <summary>The big shapes on the horizon ring that say where the circuit is.</summary>
public enum BackdropKind { None, Mountains, Mesas, Skyline, Hills }
