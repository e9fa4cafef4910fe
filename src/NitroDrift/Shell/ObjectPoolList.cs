namespace NitroDrift.Shell;

/// <summary>The pool definitions, stored as the resource "pool".</summary>
public sealed class ObjectPoolList
{
    public const string ResourceName = "pool";

    public List<ObjectPool> PoolList { get; set; } = new();
}
