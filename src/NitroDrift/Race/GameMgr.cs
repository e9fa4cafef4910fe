using NitroDrift.Progression;

namespace NitroDrift.Race;

/// <summary>The process-wide link between the menus and the race; created once at start-up.</summary>
public sealed class GameMgr
{
    public static GameMgr? Instance { get; private set; }

    /// <summary>The reward kind of the next rewarded video; never reset after a grant.</summary>
    public static AdGetType gt
    {
        get => GameInterfaceImp.PendingKind;
        set => GameInterfaceImp.PendingKind = value;
    }

    /// <summary>Which screen the menu scene opens next.</summary>
    public static BackPanel bp = BackPanel.Normal;

    /// <summary>Races released (countdown finished) in this process.</summary>
    public int playnum;

    /// <summary>Times the cross-promotion screen was asked for in this process.</summary>
    public int tgcount;

    public GameMgr() => Instance = this;
}
