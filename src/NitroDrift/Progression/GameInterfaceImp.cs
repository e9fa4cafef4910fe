using NitroDrift.Content.Texts;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// The rewarded-video grant. It depends only on the pending reward kind and on whether the
/// garage scene is active; the reward text is not used. The pending kind is not cleared, so
/// every reward that arrives grants again.
/// </summary>
public sealed class GameInterfaceImp : GameInterface
{
    public const int VideoCoins = 3000;
    public const int VideoNos = 3;
    public static string CoinsMessage => GameTexts.CoinsGranted;
    public static string NosMessage => GameTexts.NitroGranted;

    /// <summary>The reward kind of the next rewarded video (the race link's <c>gt</c>); never reset after a grant.</summary>
    public static AdGetType PendingKind { get => pendingKind.Value; set => pendingKind.Value = value; }
    private static readonly WorldLocal<AdGetType> pendingKind = new(() => AdGetType.Coins);

    private readonly PlayerManager pm;

    /// <summary>Rewards are paid into <paramref name="profile"/>.</summary>
    public GameInterfaceImp(PlayerManager profile) => pm = profile;

    public override void Reward(string rewardItem)
    {
        bool inGarage = SceneManager.ActiveSceneName == SceneNames.Garage;
        switch (PendingKind)
        {
            case AdGetType.Coins:
                pm.AddCoins(VideoCoins);
                ScreenHooks.RaiseMessage(CoinsMessage);
                if (inGarage) ScreenHooks.RaiseWalletChanged();
                break;
            case AdGetType.Nos:
                pm.AddNos(VideoNos);
                ScreenHooks.RaiseMessage(NosMessage);
                if (inGarage) ScreenHooks.RaiseWalletChanged();
                else ScreenHooks.RaiseRaceNosChanged(pm.Nos);
                break;
            case AdGetType.NosAndLoad:
                // the race-start offer exists only on the map screen of the garage scene
                if (!inGarage) return;
                pm.AddNos(VideoNos);
                ScreenHooks.RaiseMessage(NosMessage);
                if (!ScreenHooks.RequestRaceByVideo())
                    Log.Warning("Nitro granted, but no map screen is open to start the race");
                break;
        }
    }

}
