namespace NitroDrift.Engine;

/// <summary>
/// A static that the engine's reset leaves alone on purpose, with the reason: a cache of content
/// that is the same in every run (generated sounds, built meshes), or a table that never changes.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event, AllowMultiple = false)]
public sealed class KeepAcrossResetsAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
