using NitroDrift.Engine;
namespace NitroDrift.Progression;

/// <summary>The one way the game reads and changes the player profile.</summary>
public sealed class PlayerManager
{
    public const string IsPlayedGameKey = "BOOL_IS_PLAYED_GAME";

    public readonly Player player;
    private bool isPlayedGame;

    /// <summary>Loads the profile and counts this launch.</summary>
    public PlayerManager()
    {
        player = new Player();
        StartNum += 1;
        isPlayedGame = TypedPrefs.GetBool(IsPlayedGameKey, false);
    }

    public int Coins => player.Coins;
    public int Tickets => player.Tickets;
    public int Nos { get => player.Nos; set => player.Nos = value; }

    public bool AmateurLocked { get => player.AmateurLocked; set => player.AmateurLocked = value; }
    public bool UrbanLocked { get => player.UrbanLocked; set => player.UrbanLocked = value; }
    public bool ClubLocked { get => player.ClubLocked; set => player.ClubLocked = value; }
    public bool ProfessionalLocked { get => player.ProfessionalLocked; set => player.ProfessionalLocked = value; }
    public bool ClassicLocked { get => player.ClassicLocked; set => player.ClassicLocked = value; }
    public bool RemoveAds { get => player.RemoveAds; set => player.RemoveAds = value; }
    public bool GuideEd { get => player.Guideed; set => player.Guideed = value; }
    public int PlayNum { get => player.Playnum; set => player.Playnum = value; }
    public int StartNum { get => player.Startnum; set => player.Startnum = value; }
    public bool Gift0 { get => player.Gift0; set => player.Gift0 = value; }
    public bool Gift1 { get => player.Gift1; set => player.Gift1 = value; }
    public bool Gift2 { get => player.Gift2; set => player.Gift2 = value; }

    public bool IsPlayedGame
    {
        get => isPlayedGame;
        set { isPlayedGame = value; TypedPrefs.SetBool(IsPlayedGameKey, value); TypedPrefs.Flush(); }
    }

    public void AddCoins(int num) => player.Coins = Wallet.Add(player.Coins, num);
    public void AddTickets(int num) => player.Tickets = Wallet.Add(player.Tickets, num);
    /// <summary>Charges granted (a reward, a purchase) are committed at once; the race's own use waits for its settlement.</summary>
    public void AddNos(int num)
    {
        player.Nos = Wallet.Add(player.Nos, num);
        TypedPrefs.Flush();
    }

    /// <summary>Spends coins: true and deducted, or false and nothing written.</summary>
    public bool TrySpendCoins(int num)
    {
        if (player.Coins < num) return false;
        player.Coins = Wallet.Subtract(player.Coins, num);
        return true;
    }

    /// <summary>Spends diamonds by the same rule as <see cref="TrySpendCoins"/>.</summary>
    public bool TrySpendTickets(int num)
    {
        if (player.Tickets < num) return false;
        player.Tickets = Wallet.Subtract(player.Tickets, num);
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
