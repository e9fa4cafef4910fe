namespace NitroDrift.Content.Texts;

/// <summary>
/// The names a player reads: the game's own, the circuits', the cars' and the sibling games'. The
/// sibling games are products with names of their own, so every language keeps them; a circuit or
/// a car is named in the player's language.
/// </summary>
public static partial class GameTexts
{
    public static readonly GameText GameTitle = new("name.game", "NITRODRIFT", "NITRODRIFT");

    // ---- circuits: one per race scene, and the tutorial's ----
    public static readonly GameText NeonDowntown = new("track.neon_downtown", "Neon Downtown", "霓虹市中心");
    public static readonly GameText RedRockCanyon = new("track.red_rock_canyon", "Red Rock Canyon", "红岩峡谷");
    public static readonly GameText PalmBayCoast = new("track.palm_bay_coast", "Palm Bay Coast", "棕榈湾海岸");
    public static readonly GameText GlacierPass = new("track.glacier_pass", "Glacier Pass", "冰川山口");
    public static readonly GameText TrainingGround = new("track.training_ground", "Training Ground", "训练场");

    /// <summary>By car id, in the catalogue's order.</summary>
    public static readonly GameText[] CarNames =
    {
        new("car.pipsqueak", "Pipsqueak", "小不点"),
        new("car.hatchling", "Hatchling", "雏鸟"),
        new("car.commuta", "Commuta", "通勤者"),
        new("car.cubix", "Cubix", "方块"),
        new("car.dune_hopper", "Dune Hopper", "沙丘跳跳"),
        new("car.longtail", "Longtail", "长尾"),
        new("car.stingbit", "Stingbit", "小毒刺"),
        new("car.streaker", "Streaker", "疾影"),
        new("car.razorback", "Razorback", "剃刀背"),
        new("car.ironhoof", "Ironhoof", "铁蹄"),
        new("car.nightglide", "Nightglide", "夜翔"),
        new("car.stormrazor", "Stormrazor", "风暴之刃"),
        new("car.aeroblade", "Aeroblade", "气刃"),
        new("car.emberline", "Emberline", "余烬"),
        new("car.nitrowraith", "Nitrowraith", "氮气幽灵"),
        new("car.quasaris", "Quasaris", "类星体"),
        new("car.singularity", "Singularity", "奇点"),
    };

    /// <summary>A car's name by id; an id past the list (a catalogue grown without names) reads as its number.</summary>
    public static string CarName(int id) =>
        id >= 0 && id < CarNames.Length ? CarNames[id] : CarNumber.Format(id + 1);

    public static readonly GameText CarNumber = new("car.number", "Car {0}", "{0}号车");

    /// <summary>Class letters by class 0..3: the garage's and the car sheet's badge.</summary>
    public static readonly GameText[] ClassLetters =
    {
        new("car.class.c", "C", "C"),
        new("car.class.b", "B", "B"),
        new("car.class.a", "A", "A"),
        new("car.class.s", "S", "S"),
    };

    // ---- sibling games ----
    /// <summary>The title's and quit panel's two game buttons.</summary>
    public static readonly GameText[] GameButtonNames =
    {
        new("game.turbo_skies", "Turbo Skies", "Turbo Skies"),
        new("game.harbour_rush", "Harbour Rush", "Harbour Rush"),
    };

    /// <summary>The games the promotion panel can show, in the order of their store pages.</summary>
    public static readonly GameText[] PromotedGames =
    {
        new("game.mountain_rally", "Mountain Rally", "Mountain Rally"),
        new("game.desert_kings", "Desert Kings", "Desert Kings"),
        new("game.neon_karts", "Neon Karts", "Neon Karts"),
    };

    /// <summary>Between the names of a list (the cars of a pack).</summary>
    public static readonly GameText ListSeparator = new("common.list_separator", ", ", "、");
}
