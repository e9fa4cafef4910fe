namespace NitroDrift.Engine;

/// <summary>The three kinds of saved entry; a key holds exactly one of them.</summary>
public enum PrefKind { Int, Float, String }
