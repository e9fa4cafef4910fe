using NitroDrift.Engine;

namespace NitroDrift.Ads;

// the host-facing name of the loading screen's ad hook is kept as it is
#pragma warning disable CS8981
/// <summary>On the loading screen: asks for the native ad of the loading placement on its first frame.</summary>
public sealed class loading : Behaviour
#pragma warning restore CS8981
{
    protected override void OnFirstFrame() => ClientIdeSystem.Native(ClientIde.PlacementLoading);
}
