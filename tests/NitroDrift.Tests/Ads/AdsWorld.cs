using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Race;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.Ads;

/// <summary>
/// A fresh engine and profile with the ad code's process state reset, the game interface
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
        Profile.FreshStore();
        AdsState.Reset();
        AdHttp.UseShared(new AdHttp(Web));
        FakePictures.Install();
        NitroDrift.Engine.Log.AddSink(Log);
        Profile.Start();
        new GameMgr();
        GameMgr.gt = AdGetType.Coins;
        GameManager.SetPackage(GameContext.PackageId);
        GameInterface.SetInterface(new GameInterfaceImp());
        HostBridge.Install(Host);
        GameManager.SetTestMode(testMode);
        Carrier = new SceneObject("AdsCarrier");
        Carrier.AddComponent<NitroDrift.Ads.Ads>();
        Carrier.AddComponent<ClientIdeMessage>();
        GameEngine.Step(1);
        Host.Calls.Clear();
    }

    public ClientIdeMessage Receiver => ClientIdeMessage.Instance!;

    public int Coins => Profile.Player.Coins;

    public void Dispose()
    {
        NitroDrift.Engine.Log.RemoveSink(Log);
        AdsState.Reset();
        GameEngine.ImageDecoder = null;
        GameMgr.gt = AdGetType.Coins;
    }
}
