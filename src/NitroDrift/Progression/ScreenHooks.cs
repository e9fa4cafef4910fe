using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// How progression tells the screens that something they show has changed. Screens subscribe
/// when they wake and unsubscribe when destroyed; with no screen listening nothing happens.
/// </summary>
public static class ScreenHooks
{
    /// <summary>A one-line message for the player (a grant, a refusal): the scene's toast shows it.</summary>
    public static event Action<string>? MessageRaised;

    /// <summary>Coins, diamonds or nitro changed outside the screen: the garage, map and shop texts refresh.</summary>
    public static event Action? WalletChanged;

    /// <summary>Nitro was granted during a race: the HUD shows the new total.</summary>
    public static event Action<int>? RaceNosChanged;

    /// <summary>The nitro video of the map screen was watched: the map screen starts the selected race.</summary>
    public static event Action? RaceByVideoRequested;

    public static void RaiseMessage(string text)
    {
        var handler = MessageRaised;
        if (handler == null) Log.Info("Message (no screen listening): " + text);
        else handler(text);
    }

    public static void RaiseWalletChanged() => WalletChanged?.Invoke();
    public static void RaiseRaceNosChanged(int nos) => RaceNosChanged?.Invoke(nos);

    /// <summary>False when no map screen is listening, so the caller can report it.</summary>
    public static bool RequestRaceByVideo()
    {
        var handler = RaceByVideoRequested;
        if (handler == null) return false;
        handler();
        return true;
    }

    [StaticReset]
    private static void ResetStatics()
    {
        MessageRaised = null;
        WalletChanged = null;
        RaceNosChanged = null;
        RaceByVideoRequested = null;
    }
}
