using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Progression;

/// <summary>One car of the catalogue: constants from <see cref="GameData"/>, ownership, levels and paint saved per car.</summary>
public sealed class Car
{
    public const string LockedKey = "C.active";
    public const string SpeedLevelKey = "INT_SPEEDLEVEL";
    public const string BrakeLevelKey = "INT_BRAKELEVEL";
    public const string FuelLevelKey = "INT_FUELLEVEL";
    public const string AccLevelKey = "INT_ACCLEVEL";
    public const string ColorKey = "STR_COLOR";

    private readonly CarLevel carLevel;
    private readonly int id;
    private bool locked;
    private int fuelLevel;
    private int speedLevel;
    private int brakeLevel;
    private int accLevel;
    private readonly string name;
    private readonly bool coinsOrDia;
    private readonly int price;

    private readonly Func<Color> templatePaint;
    private Color? paint;

    /// <summary>
    /// Loads the car's saved state; <paramref name="templatePaint"/> gives its template's body paint,
    /// asked only when no paint is saved and the paint is first read (it builds the car to look).
    /// </summary>
    public Car(int id, string name, Func<Color> templatePaint)
    {
        this.templatePaint = templatePaint;
        this.id = id;
        this.name = name;
        carLevel = (CarLevel)GameData.CarLevel[id];
        coinsOrDia = GameData.coinsOrDia[id] == 0;
        price = GameData.price[id];
        locked = TypedPrefs.GetBool(LockedKey + id, true);
        speedLevel = SavedLevel(SpeedLevelKey, GameData.carSpeed[id].Length);
        brakeLevel = SavedLevel(BrakeLevelKey, GameData.carBrake[id].Length);
        fuelLevel = SavedLevel(FuelLevelKey, GameData.carFuel[id].Length);
        accLevel = SavedLevel(AccLevelKey, GameData.carAcc[id].Length);
        paint = SavedValue.Color(ColorKey + id);
    }

    public int Id => id;
    public string Name => name;
    public CarLevel Class => carLevel;
    public int Price => price;
    /// <summary>The paint; the garage saves "STR_COLOR" + id itself and then copies its choice here.</summary>
    public Color Paint { get => paint ??= templatePaint(); set => paint = value; }

    /// <summary>A level indexes the car's stat table, so a damaged save must not point past it.</summary>
    private int SavedLevel(string key, int levels) => SavedValue.Int(key + id, 0, 0, levels - 1);

    /// <summary>Committed at once: a bought car must survive the process being killed right after.</summary>
    public bool Locked
    {
        get => locked;
        set { locked = value; TypedPrefs.SetBool(LockedKey + id, value); TypedPrefs.Flush(); }
    }

    // an upgrade is paid for: committed at once, with its payment when the caller runs both together
    public int SpeedLevel { get => speedLevel; set { speedLevel = value; TypedPrefs.SetInt(SpeedLevelKey + id, value); TypedPrefs.Flush(); } }
    public int BrakeLevel { get => brakeLevel; set { brakeLevel = value; TypedPrefs.SetInt(BrakeLevelKey + id, value); TypedPrefs.Flush(); } }
    public int FuelLevel { get => fuelLevel; set { fuelLevel = value; TypedPrefs.SetInt(FuelLevelKey + id, value); TypedPrefs.Flush(); } }
    public int AccLevel { get => accLevel; set { accLevel = value; TypedPrefs.SetInt(AccLevelKey + id, value); TypedPrefs.Flush(); } }

    /// <summary>True: bought and upgraded with coins; false: with diamonds.</summary>
    public bool PaidInCoins => coinsOrDia;

    public float CurrentMaxSpeed => GameData.carSpeed[id][speedLevel];
    public float CurrentBrake => GameData.carBrake[id][brakeLevel];
    public float CurrentFuel => GameData.carFuel[id][fuelLevel];
    public float CurrentAcc => GameData.carAcc[id][accLevel];
    /// <summary>The current stats as the car's controller takes them (<c>VehicleController.ApplyStats</c>).</summary>
    public CarStats DrivingStats => GameData.DrivingStats(id, speedLevel, accLevel, brakeLevel);

    // the next-step values exist for levels 0..3 only; callers check the Max flags first
    public float NextMaxSpeed => GameData.carSpeed[id][speedLevel + 1];
    public float NextBrake => GameData.carBrake[id][brakeLevel + 1];
    public float NextFuel => GameData.carFuel[id][fuelLevel + 1];
    public float NextAcc => GameData.carAcc[id][accLevel + 1];

    public int NextSpeedCoins => GameData.upMaxSpeed[id][speedLevel];
    public int NextBrakeCoins => GameData.upBrake[id][brakeLevel];
    public int NextFuelCoins => GameData.upFuel[id][fuelLevel];
    public int NextAccCoins => GameData.upAcc[id][accLevel];

    public bool SpeedMax => speedLevel > 3;
    public bool BrakeMax => brakeLevel > 3;
    public bool FuelMax => fuelLevel > 3;
    public bool AccMax => accLevel > 3;

    public override string ToString() => $"Car {id} {name}";
}
