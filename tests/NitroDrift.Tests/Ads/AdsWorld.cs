using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Race;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.Ads;

/// <summary>
/// A fresh engine and profile (the engine's reset puts the ad code's process state back), the game interface
/// installed, a recording host and one object carrying the ad components as start-up does.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public MemoryLogSink Log { get; } = new();
    public RecordingHost Host { get; } = new();
    public SceneObject Carrier { get; }
    public FakeWeb Web { get; } = new();

    public AdsWorld(bool testMode)
    {
        Profile.FreshStore();   // the engine's reset also puts the ad code's statics back
        AdHttp.UseShared(new AdHttp(Web));
        FakePictures.Install();
        NitroDrift.Engine.Log.AddSink(Log);
        Profile.Start();
        new GameMgr();
        HostServices.SetPackage(GameContext.PackageId);
        GameInterface.SetInterface(new GameInterfaceImp(Profile.Player));
        HostBridge.Install(Host);
        HostServices.SetTestMode(testMode);
        Carrier = new SceneObject("AdsCarrier");
        Carrier.AddComponent<NitroDrift.Ads.AdRequests>();
        Carrier.AddComponent<ClientIdeMessage>();
        GameEngine.Step(1);
        Host.Calls.Clear();
    }

    public ClientIdeMessage Receiver => ClientIdeMessage.Instance!;

    public int Coins => Profile.Player.Coins;

    public void Dispose()
    {
        NitroDrift.Engine.Log.RemoveSink(Log);
        GameEngine.ImageDecoder = null;
    }
}
