namespace NitroDrift.Progression;

/// <summary>One race event: constants from <see cref="GameData"/>, unlock, stars and best time saved per map.</summary>
public sealed class Map
{
    public const string LockedKey = "STR_MAPLOCKED";
    public const string StarKey = "STR_STAR";
    public const string BestMinuteKey = "STR_BESTMIN";
    public const string BestSecondKey = "STR_BESTSECOND";
    public const string BestMillisecondKey = "STR_BESTMILLISECOND";

    public const int MaxStars = 3;
    /// <summary>No race runs anywhere near this long; a larger saved minute is damage.</summary>
    public const int MaxBestMinutes = 99;
    /// <summary>The fraction part of a time lies in 0 &lt;= f &lt; 1.</summary>
    private static readonly float MaxFraction = MathF.BitDecrement(1f);

    public const int ClassicsOpponents = 6;
    public const int OneVsOneOpponents = 1;

    private readonly int id;
    private bool locked;
    private readonly int starLocked;
    private int aiNum;
    private readonly GameMode gameMode;
    private readonly CarLevel limitCar;
    private readonly float passTime;
    private int bestMinute;
    private int bestSecond;
    private float bestMillisecond;
    private int starNum;
    private readonly int sceneId;
    private readonly int sceneLevel;
    private readonly int lap;

    /// <summary>Loads the map's saved state. A time-limit map takes the next entry of the time table
    /// from the manager being built, so maps must be built in id order.</summary>
    public Map(int id, MapManager builder)
    {
        this.id = id;
        locked = TypedPrefs.GetBool(LockedKey + id, true);
        starNum = SavedValue.Int(StarKey + id, 0, 0, MaxStars);
        bestMinute = SavedValue.Int(BestMinuteKey + id, 0, 0, MaxBestMinutes);
        bestSecond = SavedValue.Int(BestSecondKey + id, 0, 0, 59);
        bestMillisecond = SavedValue.Float(BestMillisecondKey + id, 0f, 0f, MaxFraction);

        gameMode = (GameMode)GameData.gamemode[id];
        limitCar = (CarLevel)GameData.limitcar[id];
        sceneId = GameData.sceneID[id];
        sceneLevel = GameData.levelindex[id];
        lap = GameData.lap[id];
        starLocked = GameData.unLockedMapStars[id];

        switch (gameMode)
        {
            case GameMode.LimitTime:
                passTime = GameData.limitTimePassTime[builder.LimitTimeIndex];
                builder.LimitTimeIndex++;
                aiNum = 0;
                break;
            case GameMode.OneVsOne:
                aiNum = OneVsOneOpponents;
                break;
            default:
                aiNum = ClassicsOpponents;
                break;
        }
    }

    public int Id => id;
    /// <summary>The AI cars on the grid: none in a time trial, one in a duel, six otherwise.</summary>
    public int Opponents => aiNum;
    /// <summary>The opponents' engine torque and top speed (km/h), set by the map's group.</summary>
    public int OpponentTorque { get; set; }
    public int OpponentTopSpeed { get; set; }
    public GameMode Kind => gameMode;
    /// <summary>The car class the map admits (<see cref="CarLevel.AnyCar"/>: every class).</summary>
    public CarLevel AdmittedClass => limitCar;
    /// <summary>The race scene (0..3) and the layout in it the map is driven on.</summary>
    public int SceneId => sceneId;
    public int Layout => sceneLevel;
    public int Laps => lap;
    public int StarLocked => starLocked;
    public float PassTime => passTime;
    public int BestMinute => bestMinute;
    public int BestSecond => bestSecond;
    public float BestMillisecond => bestMillisecond;

    public bool Locked
    {
        get => locked;
        set { locked = value; TypedPrefs.SetBool(LockedKey + id, value); TypedPrefs.Flush(); }
    }

    /// <summary>Keeps the best result: a write below the stored stars changes nothing.</summary>
    public int StarNum
    {
        get => starNum;
        set
        {
            if (value <= starNum) return;
            starNum = value;
            TypedPrefs.SetInt(StarKey + id, value);
            TypedPrefs.Flush();
        }
    }

    /// <summary>No time is stored while all three parts are zero.</summary>
    public bool HasBestTime => bestMinute != 0 || bestSecond != 0 || bestMillisecond != 0f;

    /// <summary>Offers a driven time; it replaces the stored one, all three parts together, when
    /// none is stored yet or when it is shorter. True when it was kept.</summary>
    public bool OfferBestTime(int minute, int second, float millisecond)
    {
        double offered = minute * 60.0 + second + millisecond;
        double stored = bestMinute * 60.0 + bestSecond + bestMillisecond;
        if (HasBestTime && offered >= stored) return false;
        bestMinute = minute;
        bestSecond = second;
        bestMillisecond = millisecond;
        TypedPrefs.SetInt(BestMinuteKey + id, minute);
        TypedPrefs.SetInt(BestSecondKey + id, second);
        TypedPrefs.SetFloat(BestMillisecondKey + id, millisecond);
        TypedPrefs.Flush();
        return true;
    }

    public MapArgs ToArgs() => new(id, sceneId, (int)gameMode, (int)limitCar, locked, starNum, starLocked,
        bestMinute, bestSecond, bestMillisecond);

    public override string ToString() => $"Map {id}";
}
