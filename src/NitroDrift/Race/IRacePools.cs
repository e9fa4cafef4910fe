using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>The object pools and resource cache as a race uses them (the shell supplies them).</summary>
public interface IRacePools
{
    /// <summary>Forgets pooled objects of the previous scene and unloads cached resources.</summary>
    void ResetForRace();
    /// <summary>An object from the named pool, shown; null when there is no such pool.</summary>
    SceneObject? GetObject(string poolName);
}
