using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// How progression tells the screens that something they show has changed. Screens subscribe
/// when they wake and unsubscribe when destroyed; with no screen listening nothing happens.
/// </summary>
public static class ScreenHooks
{
    /// <summary>A one-line message for the player (a grant, a refusal): the scene's toast shows it.</summary>
    public static event Action<string>? MessageRaised { add => message.Value += value; remove => message.Value -= value; }

    /// <summary>Coins, diamonds or nitro changed outside the screen: the garage, map and shop texts refresh.</summary>
    public static event Action? WalletChanged { add => wallet.Value += value; remove => wallet.Value -= value; }

    /// <summary>Nitro was granted during a race: the HUD shows the new total.</summary>
    public static event Action<int>? RaceNosChanged { add => raceNos.Value += value; remove => raceNos.Value -= value; }

    /// <summary>The nitro video of the map screen was watched: the map screen starts the selected race.</summary>
    public static event Action? RaceByVideoRequested { add => raceByVideo.Value += value; remove => raceByVideo.Value -= value; }

    // the screens listening are those of the current world
    private static readonly WorldLocal<Action<string>?> message = new(() => null);
    private static readonly WorldLocal<Action?> wallet = new(() => null);
    private static readonly WorldLocal<Action<int>?> raceNos = new(() => null);
    private static readonly WorldLocal<Action?> raceByVideo = new(() => null);

    public static void RaiseMessage(string text)
    {
        var handler = message.Value;
        if (handler == null) Log.Info("Message (no screen listening): " + text);
        else handler(text);
    }

    public static void RaiseWalletChanged() => wallet.Value?.Invoke();
    public static void RaiseRaceNosChanged(int nos) => raceNos.Value?.Invoke(nos);

    /// <summary>False when no map screen is listening, so the caller can report it.</summary>
    public static bool RequestRaceByVideo()
    {
        var handler = raceByVideo.Value;
        if (handler == null) return false;
        handler();
        return true;
    }
}
