using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Shell;

/// <summary>The process's object pools and resource cache, as a race uses them.</summary>
public sealed class RacePools : IRacePools
{
    public void ResetForRace()
    {
        PoolManager.Instance.InitAllPool();
        ResManager.Instance?.UnLoadAll();
    }

    public SceneObject? GetObject(string poolName) => PoolManager.Instance.GetObject(poolName);
}
