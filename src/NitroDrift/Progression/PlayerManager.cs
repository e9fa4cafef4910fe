using NitroDrift.Engine;
namespace NitroDrift.Progression;

/// <summary>The one way the game reads and changes the Record profile.</summary>
public sealed class PlayerManager
{
    public const string IsPlayedGameKey = "BOOL_IS_PLAYED_GAME";

    /// <summary>The saved record behind the profile.</summary>
    public Player Record { get; }
    private bool isPlayedGame;

    /// <summary>Loads the profile and counts this launch.</summary>
    public PlayerManager()
    {
        Record = new Player();
        StartNum += 1;
        isPlayedGame = TypedPrefs.GetBool(IsPlayedGameKey, false);
    }

    public int Coins => Record.Coins;
    public int Tickets => Record.Tickets;
    public int Nos { get => Record.Nos; set => Record.Nos = value; }

    public bool AmateurLocked { get => Record.AmateurLocked; set => Record.AmateurLocked = value; }
    public bool UrbanLocked { get => Record.UrbanLocked; set => Record.UrbanLocked = value; }
    public bool ClubLocked { get => Record.ClubLocked; set => Record.ClubLocked = value; }
    public bool ProfessionalLocked { get => Record.ProfessionalLocked; set => Record.ProfessionalLocked = value; }
    public bool ClassicLocked { get => Record.ClassicLocked; set => Record.ClassicLocked = value; }
    public bool RemoveAds { get => Record.RemoveAds; set => Record.RemoveAds = value; }
    public bool GuideEd { get => Record.Guideed; set => Record.Guideed = value; }
    public int PlayNum { get => Record.Playnum; set => Record.Playnum = value; }
    public int StartNum { get => Record.Startnum; set => Record.Startnum = value; }
    public bool Gift0 { get => Record.Gift0; set => Record.Gift0 = value; }
    public bool Gift1 { get => Record.Gift1; set => Record.Gift1 = value; }
    public bool Gift2 { get => Record.Gift2; set => Record.Gift2 = value; }

    public bool IsPlayedGame
    {
        get => isPlayedGame;
        set { isPlayedGame = value; TypedPrefs.SetBool(IsPlayedGameKey, value); TypedPrefs.Flush(); }
    }

    public void AddCoins(int num) => Record.Coins = Wallet.Add(Record.Coins, num);
    public void AddTickets(int num) => Record.Tickets = Wallet.Add(Record.Tickets, num);
    /// <summary>Charges granted (a reward, a purchase) are committed at once; the race's own use waits for its settlement.</summary>
    public void AddNos(int num)
    {
        Record.Nos = Wallet.Add(Record.Nos, num);
        TypedPrefs.Flush();
    }

    /// <summary>Spends coins: true and deducted, or false and nothing written.</summary>
    public bool TrySpendCoins(int num)
    {
        if (Record.Coins < num) return false;
        Record.Coins = Wallet.Subtract(Record.Coins, num);
        return true;
    }

    /// <summary>Spends diamonds by the same rule as <see cref="TrySpendCoins"/>.</summary>
    public bool TrySpendTickets(int num)
    {
        if (Record.Tickets < num) return false;
        Record.Tickets = Wallet.Subtract(Record.Tickets, num);
        return true;
    }

    /// <summary>Whether group 0..4 is locked; a number past the groups counts as locked.</summary>
    public bool IsGroupLocked(int group) => (MapGroup)group switch
    {
        MapGroup.Amateur => AmateurLocked,
        MapGroup.Urban => UrbanLocked,
        MapGroup.Club => ClubLocked,
        MapGroup.Professional => ProfessionalLocked,
        MapGroup.Classic => ClassicLocked,
        _ => true,
    };

    public void SetGroupLocked(int group, bool locked)
    {
        switch ((MapGroup)group)
        {
            case MapGroup.Amateur: AmateurLocked = locked; break;
            case MapGroup.Urban: UrbanLocked = locked; break;
            case MapGroup.Club: ClubLocked = locked; break;
            case MapGroup.Professional: ProfessionalLocked = locked; break;
            case MapGroup.Classic: ClassicLocked = locked; break;
        }
    }

    /// <summary>Unlocks a locked group for its diamond price: true when it is open afterwards, false (nothing spent) when not affordable.
    /// The group's maps still follow the star rule.</summary>
    public bool TryBuyGroup(int group)
    {
        if (!IsGroupLocked(group)) return true;
        // the payment and the open group reach the disk in one commit
        using var together = PlatformPrefs.Together();
        if (!TrySpendTickets(GameData.unLockedDiamond[group])) return false;
        SetGroupLocked(group, false);
        return true;
    }
}
