using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Shell;

/// <summary>The process's object pools and resource cache, as a race uses them.</summary>
public sealed class RacePools : IRacePools
{
    private readonly PoolManager pools;
    private readonly ResManager assets;

    public RacePools(PoolManager pools, ResManager assets)
    {
        this.pools = pools;
        this.assets = assets;
    }

    public void ResetForRace()
    {
        pools.InitAllPool();
        assets.UnLoadAll();
    }

    public SceneObject? GetObject(string poolName) => pools.GetObject(poolName);
}
