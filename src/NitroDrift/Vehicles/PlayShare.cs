using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>On every car template: the two materials the garage repaints.</summary>
public sealed class PlayShare : Component
{
    public Material? BodyMaterial { get; set; }
    public Material? SpoilerMaterial { get; set; }
}
