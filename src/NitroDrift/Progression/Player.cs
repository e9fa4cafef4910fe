using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// The saved wallet and career state of the local player; every setter writes through at once.
/// What a player would be upset to lose (coins, diamonds, packs, unlocked groups, the tutorial)
/// is also committed at once; an action that changes several values runs inside
/// <see cref="PlatformPrefs.Together"/> so they reach the disk in one commit. Nitro charges change
/// during a race and are committed by its settlement; the launch counter goes with the next commit.
/// </summary>
public sealed class Player
{
    public const string CoinsKey = "STR_COINS";
    public const string TicketsKey = "STR_TICKETS";
    public const string NosKey = "STR_NOS";
    public const string RemoveAdsKey = "STR_REMOVE_ADS";
    public const string GuideKey = "STR_GUIDE_ED";
    public const string Gift0Key = "STR_GIFT0";
    public const string Gift1Key = "STR_GIFT1";
    public const string Gift2Key = "STR_GIFT2";
    public const string AmateurLockedKey = "STR_AMATERUR_LOCKED";
    public const string UrbanLockedKey = "STR_URBAN_LOCKED";
    public const string ClubLockedKey = "STR_CLUB_LOCKED";
    public const string ProfessionalLockedKey = "STR_PROFESSIONAL_LOCKED";
    public const string ClassicLockedKey = "STR_CLASSIC_LOCKED";
    public const string PlaynumKey = "STR_PLAYNUM";
    public const string StartnumKey = "STR_START";

    private int coins;
    private int diamond;
    private int nos;
    private bool removeAds;
    private bool guideed;
    private bool gift0;
    private bool gift1;
    private bool gift2;
    private bool amateurLocked;
    private bool urbanLocked;
    private bool clubLocked;
    private bool professionalLocked;
    private bool classicLocked;
    private int playnum;
    private int startnum;

    /// <summary>Loads every value, with its default where nothing is saved; reading writes nothing.</summary>
    public Player()
    {
        // a negative balance can only come from a damaged save: spending never goes below zero
        coins = SavedValue.Int(CoinsKey, 1000, 0, int.MaxValue);
        diamond = SavedValue.Int(TicketsKey, 5, 0, int.MaxValue);
        nos = SavedValue.Int(NosKey, 3, 0, int.MaxValue);
        playnum = SavedValue.Int(PlaynumKey, 0, 0, int.MaxValue);
        startnum = SavedValue.Int(StartnumKey, 0, 0, int.MaxValue);
        guideed = TypedPrefs.GetBool(GuideKey, false);
        gift0 = TypedPrefs.GetBool(Gift0Key, false);
        gift1 = TypedPrefs.GetBool(Gift1Key, false);
        gift2 = TypedPrefs.GetBool(Gift2Key, false);
        removeAds = TypedPrefs.GetBool(RemoveAdsKey, false);
        Log.Debug($"Saved remove-ads flag: {removeAds}");
        amateurLocked = TypedPrefs.GetBool(AmateurLockedKey, false);
        urbanLocked = TypedPrefs.GetBool(UrbanLockedKey, true);
        clubLocked = TypedPrefs.GetBool(ClubLockedKey, true);
        professionalLocked = TypedPrefs.GetBool(ProfessionalLockedKey, true);
        classicLocked = TypedPrefs.GetBool(ClassicLockedKey, true);
    }

    public int Coins { get => coins; set { coins = value; TypedPrefs.SetInt(CoinsKey, value); TypedPrefs.Flush(); } }
    public int Tickets { get => diamond; set { diamond = value; TypedPrefs.SetInt(TicketsKey, value); TypedPrefs.Flush(); } }
    public int Nos { get => nos; set { nos = value; TypedPrefs.SetInt(NosKey, value); } }

    /// <summary>Committed at once: a purchase that removes ads must not be lost to a crash.</summary>
    public bool RemoveAds
    {
        get => removeAds;
        // Flush has to come last, because it can only commit a value that SetBool has already
        // handed over.
        set { removeAds = value; TypedPrefs.SetBool(RemoveAdsKey, value); TypedPrefs.Flush(); }
    }

    public bool Guideed { get => guideed; set { guideed = value; TypedPrefs.SetBool(GuideKey, value); TypedPrefs.Flush(); } }
    public bool Gift0 { get => gift0; set { gift0 = value; TypedPrefs.SetBool(Gift0Key, value); TypedPrefs.Flush(); } }
    public bool Gift1 { get => gift1; set { gift1 = value; TypedPrefs.SetBool(Gift1Key, value); TypedPrefs.Flush(); } }
    public bool Gift2 { get => gift2; set { gift2 = value; TypedPrefs.SetBool(Gift2Key, value); TypedPrefs.Flush(); } }
    public bool AmateurLocked { get => amateurLocked; set { amateurLocked = value; TypedPrefs.SetBool(AmateurLockedKey, value); TypedPrefs.Flush(); } }
    public bool UrbanLocked { get => urbanLocked; set { urbanLocked = value; TypedPrefs.SetBool(UrbanLockedKey, value); TypedPrefs.Flush(); } }
    public bool ClubLocked { get => clubLocked; set { clubLocked = value; TypedPrefs.SetBool(ClubLockedKey, value); TypedPrefs.Flush(); } }
    public bool ProfessionalLocked { get => professionalLocked; set { professionalLocked = value; TypedPrefs.SetBool(ProfessionalLockedKey, value); TypedPrefs.Flush(); } }
    public bool ClassicLocked { get => classicLocked; set { classicLocked = value; TypedPrefs.SetBool(ClassicLockedKey, value); TypedPrefs.Flush(); } }
    // counted when a race starts, and saved then: a race abandoned by a crash still counts
    public int Playnum { get => playnum; set { playnum = value; TypedPrefs.SetInt(PlaynumKey, value); TypedPrefs.Flush(); } }
    public int Startnum { get => startnum; set { startnum = value; TypedPrefs.SetInt(StartnumKey, value); } }
}
