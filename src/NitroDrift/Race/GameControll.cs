using System.Numerics;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// Runs one race: places the field, applies the player's car, releases the cars at the end of the
/// countdown, keeps the clock, ranks the cars and ends the race once with its result. Each race
/// kind is a subclass (Kinds/) that decides the stars and, for eliminations, ends races early.
/// </summary>
public abstract partial class GameControll
{
    public bool start;
    public bool useFull;
    public int star;
    public float useFullTime;
    public float useFullAllTime;
    /// <summary>Nitro in the tank; capacity is the car's current fuel figure.</summary>
    public float fullTime;
    /// <summary>Boost level 0, 1 or 2.</summary>
    public float decliningrate;
    public float maxEngingeRPM;
    public float cameraMaxFov;
    public bool isForward;
    /// <summary>The map had no best time when the race started: the best-time texts follow the clock.</summary>
    public bool mapFrist;
    public int minute, second;
    public float millisecond;
    public int rankTemp, lapTemp;
    public float flyTime, flyAllTime;
    public float safeTime, safeAllTime, safeTimer;
    public VehicleController? playerCarControll;
    public AIDriver? playerAICarControll;
    public WaypointPath? PlayerAiWay;
    /// <summary>Every car in the race, AI cars first, the player's last.</summary>
    public readonly List<AIDriver> cars = new();
    public RadialBlur? rbe;
    public float txtUpdateTimer;
    public string m = ":", mm = "00", mmm = "000";
    public int weedOutTimer;
    public Vector3 temp2;
    public float t;
    public string s = "0.0";
    public float txtSafeTimeUpdateTimer;
    public float checkDirTime;
    public bool nixing;
    public float nixingTimer;

    protected readonly GamePlay play;
    protected readonly Level level;
    /// <summary>The map raced, taken when the scene started: the star rule's unlock check moves the
    /// selection on to the next map, and the result belongs to this one.</summary>
    protected readonly Map map;
    protected readonly Car car;

    public RaceScreens Screens { get; }
    public IRaceHud Hud => Screens.Hud;
    /// <summary>The result of the race once it has ended.</summary>
    public OverArgs? Result { get; private set; }
    /// <summary>Cars on the grid (the player's included).</summary>
    public int FieldSize { get; private set; }

    protected GameControll(GamePlay play, RaceScreens screens)
    {
        this.play = play;
        Screens = screens;
        level = play.currentLevel ?? throw new InvalidOperationException("the race's layout is chosen before its controller");
        map = play.RacedMap ?? MapManager.Instance!.currentMap;
        car = CarManager.Instance!.currentCar!;
        isForward = level.isForward;
        fullTime = car.CurrentFuel;
    }

    public static GameControll CreateControl(GamePlay play, RaceScreens screens, bool guideScene, GameMode gm)
    {
        // the tutorial scene has its own controller, whatever map is selected
        if (guideScene) return new GC_Guide(play, screens);
        return gm switch
        {
            GameMode.WeedOut => new GC_WeedOut(play, screens),
            GameMode.LimitTime => new GC_LimitTime(play, screens),
            GameMode.TestDrive => new GC_TestDrive(play, screens),
            GameMode.OneVsOne => new GC_OneVsOne(play, screens),
            _ => new GC_Classics(play, screens),
        };
    }

    /// <summary>AI cars on the grid: the map's number; the tutorial drives alone.</summary>
    protected virtual int Opponents => map.aiNum;
    /// <summary>Whether the race counts in the profile's races driven.</summary>
    protected virtual bool CountsAsPlay => true;

    public virtual void GameStart(WaypointPath[] points, Transform[] aiSpawnPoint)
    {
        var pm = PlayerManager.Instance;
        if (pm != null && CountsAsPlay) pm.PlayNum += 1;
        PlayerAiWay = points.Length > 0 ? points[0] : null;

        var player = PlayerTemplate();
        var candidates = new List<int>();
        for (int i = 0; i < play.AICars.Length; i++)
            if (play.AICars[i].Name != player?.Name) candidates.Add(i);
        while (candidates.Count > Opponents) candidates.RemoveAt(GameRandom.Range(0, candidates.Count));

        int opponents = Math.Min(Opponents, Math.Min(candidates.Count, aiSpawnPoint.Length));
        if (opponents < Opponents)
            Log.Warning($"map {map.Id} asks for {Opponents} opponents; the scene has room for {opponents}");
        for (int j = 0; j < opponents; j++)
        {
            var slot = aiSpawnPoint[j];
            var root = play.AICars[candidates[j]].Spawn(slot.Position, slot.Rotation);
            var driver = root.GetOrAddComponent<AIDriver>();
            if (points.Length > 0) driver.waypointPath = points[GameRandom.Range(0, points.Length)];
            driver.maxSpeed = map.aiMaxSpeed;
            var vehicle = driver.Vehicle ?? root.GetComponent<VehicleController>()!;
            // the map's AI torque drives the opponents only; the player's car keeps its own
            vehicle.RacingTorque = map.aiAcc;
            vehicle.Enabled = false;
            cars.Add(driver);
        }

        if (player != null && level.playerSpawnPoint != null)
        {
            var spawn = level.playerSpawnPoint;
            var root = player.Spawn(spawn.Position, spawn.Rotation);
            Paint(root, car.color);
            playerCarControll = root.GetComponent<VehicleController>();
            playerAICarControll = root.GetOrAddComponent<AIDriver>();
            playerAICarControll.waypointPath = PlayerAiWay;
            playerAICarControll.currentRankWaypoint = level.currentRankWayPoint;
        }
        if (playerAICarControll != null && playerCarControll != null)
        {
            cars.Add(playerAICarControll);
            playerCarControll.Enabled = false;
            playerCarControll.Body.IsKinematic = false;
        }
        FieldSize = cars.Count;
        rbe = play.carCamera?.RadialBlur;
        if (play.rankWay != null && play.rankWay.waypoints.Count >= 2)
            foreach (var d in cars)
                d.SetRankWayPoint(play.rankWay, level.isForward, level.startRank, level.endRank, level.startRank,
                    level.currentRankWayPoint, level.lapOutStart);
        foreach (var d in cars)
        {
            d.TriggerEntered += OnCarTrigger;
            if (d.Vehicle != null) d.Vehicle.CollisionStep += OnCarCollision;
        }
    }

    private Template? PlayerTemplate() =>
        car.id >= 0 && car.id < play.prefabs.Length ? play.prefabs[car.id] : null;

    private static void Paint(SceneObject root, Color color)
    {
        var share = root.GetComponent<PlayShare>();
        share?.bodyMaterial?.SetColor(Material.DiffuseColorProperty, color);
        share?.spoilerMaterial?.SetColor(Material.DiffuseColorProperty, color);
    }

    public void InitPlayer()
    {
        decliningrate = 0;
        start = false;
        useFull = false;
        var v = playerCarControll;
        if (v != null)
        {
            v.ApplyStats(car.DrivingStats);
            maxEngingeRPM = v.MaxEngineRPM;
            v.Throttle = 1f;
        }
        fullTime = car.CurrentFuel;
    }

    public virtual void LoadMaps()
    {
        Screens.Pools?.ResetForRace();
        Screens.Pause?.ApplySavedControls();
        mapFrist = !map.HasBestTime;
        Hud.SetText(HudText.Nos, "X" + (PlayerManager.Instance?.Nos ?? 0));
        Hud.SetText(HudText.BestMinute, RaceFormat.ClockPart(map.BestMinute));
        Hud.SetText(HudText.BestSecond, RaceFormat.ClockPart(map.BestSecond));
        Hud.SetText(HudText.BestMilliSecond, RaceFormat.Hundredths(map.BestMillisecond));
        Hud.SetText(HudText.CarsNum, "/" + cars.Count);
        Hud.SetText(HudText.LapNum, "/" + map.lap);
        Hud.SetText(HudText.Lap, "1");
        if (playerCarControll != null)
        {
            if (GameMgr.Instance?.autopilot != true) Screens.Input?.TakeCar(playerCarControll);
            var cam = play.carCamera;
            if (cam != null)
            {
                cam.playerCar = playerCarControll;
                cam.GetPlayerCar();
            }
        }
        UpdateFuelGauge();
        WireHud();
    }

    /// <summary>The HUD's controls for this race (the tutorial wires its lessons instead).</summary>
    protected virtual void WireHud() => Hud.InitInGameScene();

    public virtual void GameRacing()
    {
        if (play.carCamera != null) play.carCamera.Enabled = true;
        foreach (var d in cars)
        {
            d.Enabled = true;
            if (d.Vehicle != null) d.Vehicle.Enabled = true;
        }
        if (playerAICarControll != null) playerAICarControll.Enabled = GameMgr.Instance?.autopilot == true;
        if (playerCarControll != null) playerCarControll.Body.IsKinematic = false;
        Hud.ShowInfo();
        Hud.ShowControls();
        Time.TimeScale = 1f;
    }

    public virtual void AfterFrameUpdate()
    {
        CalcuCarsDisAndRank();
        CheckDir();
        CheckCrawl();
    }

    /// <summary>Stars for the player's final rank; the kinds decide.</summary>
    public virtual void CalculateStar(int rank) { }

    /// <summary>Records the stars on the raced map (it keeps its best) and runs the unlock check.</summary>
    protected void RecordStars(int? awarded)
    {
        if (awarded is int s)
        {
            star = s;
            map.StarNum = s;
        }
        MapManager.Instance?.CheckUnlock();
    }

    protected void UpdateFuelGauge()
    {
        float capacity = car.CurrentFuel;
        Hud.SetFuelFill(capacity > 0 ? Math.Clamp(fullTime / capacity, 0f, 1f) : 0f);
    }
}
