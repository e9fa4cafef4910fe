using NitroDrift.Content.Texts;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// Runs one race: places the field, applies the player's car, releases the cars at the end of the
/// countdown and ends the race once with its result. It owns the race's parts (the nitro tank,
/// the clock, the reward counters, the ranking and the wrong-way watch) and coordinates them
/// with the cars, the camera and the HUD. Each race kind is a subclass (Kinds/) that decides the
/// stars and, for eliminations, ends races early.
/// </summary>
public abstract partial class GameControll
{
    protected readonly GamePlay play;
    protected readonly Level level;
    /// <summary>The map raced, taken when the scene started: the star rule's unlock check moves the
    /// selection on to the next map, and the result belongs to this one.</summary>
    protected readonly Map map;
    protected readonly DrivenCar car;
    protected readonly RaceServices services;
    private readonly bool isForward;
    private WaypointPath? playerPath;

    /// <summary>What this race is: the career's, a replay's or practice.</summary>
    public RacePlan Plan { get; }
    public RaceScreens Screens { get; }
    public IRaceHud Hud => Screens.Hud;
    public NitroTank Nitro { get; }
    public RaceClock Clock { get; } = new();
    public RewardCounters Rewards { get; } = new();
    public RaceRanking Ranking { get; } = new();
    public WrongWayWatch WrongWayWatch { get; } = new();
    /// <summary>Released by the countdown: the clock and the per-step race work run from now on.</summary>
    public bool IsStarted { get; private set; }
    /// <summary>Stars won, set by the race kind at the end.</summary>
    public int Stars { get; protected set; }
    public VehicleController? PlayerCar { get; private set; }
    /// <summary>The player's car in the field (its driver takes over at the finish).</summary>
    public RaceCar? Player { get; private set; }
    /// <summary>The result of the race once it has ended.</summary>
    public OverArgs? Result { get; private set; }
    /// <summary>Cars on the grid (the player's included).</summary>
    public int FieldSize { get; private set; }

    protected GameControll(GamePlay play, RaceScreens screens, RaceServices services)
    {
        this.play = play;
        this.services = services;
        Screens = screens;
        level = play.Layout ?? throw new InvalidOperationException("the race's layout is chosen before its controller");
        Plan = play.Plan ?? RacePlan.Career(services.Maps.Current, services.Cars.Current ?? throw new InvalidOperationException("a race needs a selected car"));
        map = Plan.Map;
        car = Plan.Car;
        isForward = level.isForward;
        Nitro = new NitroTank(car.Fuel);
        canisters = Plan.Canisters;
    }

    public static GameControll CreateControl(GamePlay play, RaceScreens screens, RaceServices services, bool guideScene, GameMode gm)
    {
        // the tutorial scene has its own controller, whatever map is selected
        if (guideScene) return new GC_Guide(play, screens, services);
        return gm switch
        {
            GameMode.WeedOut => new GC_WeedOut(play, screens, services),
            GameMode.LimitTime => new GC_LimitTime(play, screens, services),
            GameMode.TestDrive => new GC_TestDrive(play, screens, services),
            GameMode.OneVsOne => new GC_OneVsOne(play, screens, services),
            _ => new GC_Classics(play, screens, services),
        };
    }

    /// <summary>AI cars on the grid: the map's number; the tutorial drives alone.</summary>
    protected virtual int Opponents => map.Opponents;
    /// <summary>Whether the race counts in the profile's races driven.</summary>
    protected virtual bool CountsAsPlay => true;

    /// <summary>The opponents on the grid, in grid order, as drawn or as the plan gave them.</summary>
    public IReadOnlyList<FieldSlot> Field { get; private set; } = Array.Empty<FieldSlot>();

    /// <summary>Spawns the opponents on the first grid slots and the player's car on its own, all held still until the release.</summary>
    public virtual void PlaceField(WaypointPath[] points, Transform[] aiSpawnPoint)
    {
        if (CountsAsPlay && Plan.PaysCareer) services.Profile.PlayNum += 1;
        playerPath = points.Length > 0 ? points[0] : null;

        var player = PlayerTemplate();
        Field = Plan.Field ?? DrawField(player, points.Length, aiSpawnPoint.Length);
        for (int j = 0; j < Field.Count && j < aiSpawnPoint.Length; j++)
        {
            var (template, path) = Field[j];
            if (template < 0 || template >= play.AiCars.Length || path < 0 || (points.Length > 0 && path >= points.Length))
            {
                Log.Warning($"opponent {j} of the planned field ({template}, {path}) is not in this scene; left out");
                continue;
            }
            var slot = aiSpawnPoint[j];
            var root = play.AiCars[template].Spawn(slot.Position, slot.Rotation);
            var driver = root.GetOrAddComponent<AIDriver>();
            if (points.Length > 0) driver.Path = points[path];
            driver.CruiseSpeed = map.OpponentTopSpeed;
            driver.CornerGrip *= OpponentPace.GripShare(MapManager.GroupOf(map.Id), j);
            var vehicle = driver.Vehicle ?? root.GetComponent<VehicleController>()!;
            vehicle.RacingTorque = map.OpponentTorque;
            vehicle.Enabled = false;
            Ranking.Add(new RaceCar(driver));
        }

        RaceCar? playerEntry = null;
        if (player != null && level.playerSpawnPoint != null)
        {
            var spawn = level.playerSpawnPoint;
            var root = player.Spawn(spawn.Position, spawn.Rotation);
            Paint(root, car.Paint);
            PlayerCar = root.GetComponent<VehicleController>();
            var driver = root.GetOrAddComponent<AIDriver>();
            driver.Path = playerPath;
            playerEntry = new RaceCar(driver) { CurrentRankWaypoint = level.currentRankWayPoint };
        }
        if (playerEntry != null && PlayerCar != null)
        {
            Player = playerEntry;
            Ranking.Add(playerEntry);
            PlayerCar.Enabled = false;
            PlayerCar.Body.IsKinematic = false;
        }
        FieldSize = Ranking.Count;
        if (play.RankWay != null && play.RankWay.waypoints.Count >= 2)
            foreach (var c in Ranking.Cars)
                c.StartOn(play.RankWay, level.isForward, level.startRank, level.endRank, level.startRank,
                    level.currentRankWayPoint, level.lapOutStart);
        foreach (var c in Ranking.Cars)
        {
            c.Driver.TriggerEntered += OnCarTrigger;
            if (c.Vehicle != null) c.Vehicle.CollisionStep += OnCarCollision;
        }
    }

    /// <summary>The map's number of opponents drawn from the AI cars other than the player's, each on a drawn racing line.</summary>
    private List<FieldSlot> DrawField(Template? player, int paths, int gridSlots)
    {
        var candidates = new List<int>();
        for (int i = 0; i < play.AiCars.Length; i++)
            if (play.AiCars[i].Name != player?.Name) candidates.Add(i);
        while (candidates.Count > Opponents) candidates.RemoveAt(GameRandom.Range(0, candidates.Count));

        int opponents = Math.Min(Opponents, Math.Min(candidates.Count, gridSlots));
        if (opponents < Opponents)
            Log.Warning($"map {map.Id} asks for {Opponents} opponents; the scene has room for {opponents}");
        var field = new List<FieldSlot>(opponents);
        for (int j = 0; j < opponents; j++)
            field.Add(new FieldSlot(candidates[j], paths > 0 ? GameRandom.Range(0, paths) : 0));
        return field;
    }

    private Template? PlayerTemplate() =>
        car.Id >= 0 && car.Id < play.PlayerCars.Length ? play.PlayerCars[car.Id] : null;

    private static void Paint(SceneObject root, Color color)
    {
        var share = root.GetComponent<PlayShare>();
        share?.BodyMaterial?.SetColor(Material.DiffuseColorProperty, color);
        share?.SpoilerMaterial?.SetColor(Material.DiffuseColorProperty, color);
    }

    /// <summary>The player's car with its stats, a full throttle and a full tank.</summary>
    public void InitPlayer()
    {
        IsStarted = false;
        var v = PlayerCar;
        if (v != null)
        {
            v.ApplyStats(car.DrivingStats);
            carMaxEngineRpm = v.MaxEngineRPM;
            SetPlayerTorque(v, PlayerRacingTorque);
            v.Throttle = 1f;
        }
        Nitro.FillUp();
    }

    /// <summary>The HUD's fixed texts, the driver input and the chase camera on the player's car.</summary>
    public virtual void PrepareHud()
    {
        Screens.Pools?.ResetForRace();
        Screens.Pause?.ApplySavedControls();
        Hud.SetText(HudText.Nos, GameTexts.CanisterStock.Format(CanistersLeft));
        Hud.SetText(HudText.BestTime, RaceFormat.BestTime(map.HasBestTime, map.BestMinute, map.BestSecond, map.BestMillisecond));
        Hud.SetText(HudText.CarsNum, "/" + Ranking.Count);
        Hud.SetText(HudText.LapNum, "/" + map.Laps);
        Hud.SetText(HudText.Lap, "1");
        if (PlayerCar != null)
        {
            if (Plan.PlayerDrives && !services.Link.Autopilot) Screens.Input?.TakeCar(PlayerCar);
            var cam = play.ChaseCamera;
            if (cam != null)
            {
                cam.Followed = PlayerCar;
                cam.FollowCar();
            }
        }
        UpdateFuelGauge();
        // a replay being watched has its own controls; the driving ones stay off
        if (Plan.PlayerDrives) WireHud();
    }

    /// <summary>The HUD's controls for this race (the tutorial wires its lessons instead).</summary>
    protected virtual void WireHud() => Hud.InitInGameScene();

    /// <summary>
    /// The physics step the race is on: 0 is the first after the field was placed; between steps,
    /// the next one to run. Replays count in these steps.
    /// </summary>
    public int CurrentStep { get; private set; }
    /// <summary>The step the cars were let go at (-1 before).</summary>
    public int ReleaseStep { get; private set; } = -1;
    private bool releaseRequested;

    /// <summary>The countdown is over: the cars go at the next step (or at the plan's step).</summary>
    public void RequestRelease() => releaseRequested = true;

    /// <summary>The cars are let go at this step.</summary>
    public bool ReleaseDue => !IsStarted && (Plan.ReleaseStep is int at ? CurrentStep >= at : releaseRequested);

    /// <summary>The clock and the race's per-step work start.</summary>
    public void Release()
    {
        IsStarted = true;
        ReleaseStep = CurrentStep;
    }

    /// <summary>
    /// Raised at the start of every physics step, after the drivers have set the cars' inputs and
    /// before the wheels use them (and before the release, the nitro and the rules of the step).
    /// </summary>
    public event Action<int>? StepStarting;

    public void BeginStep() => StepStarting?.Invoke(CurrentStep);

    public void EndStep() => CurrentStep++;

    /// <summary>The cars drive: the chase camera follows and the HUD shows.</summary>
    public virtual void GameRacing()
    {
        if (play.ChaseCamera != null) play.ChaseCamera.Enabled = true;
        foreach (var c in Ranking.Cars)
        {
            c.Driver.Enabled = true;
            if (c.Vehicle != null) c.Vehicle.Enabled = true;
        }
        if (Player != null) Player.Driver.Enabled = Plan.PlayerDrives && services.Link.Autopilot;
        if (PlayerCar != null) PlayerCar.Body.IsKinematic = false;
        Hud.ShowInfo();
        if (Plan.PlayerDrives) Hud.ShowControls();
        Time.TimeScale = 1f;
    }

    /// <summary>Stars for the player's final rank; the kinds decide.</summary>
    public virtual void CalculateStar(int rank) { }

    /// <summary>Records the stars on the raced map (it keeps its best) and runs the unlock check.</summary>
    protected void RecordStars(int? awarded)
    {
        if (awarded is int s) Stars = s;
        if (!Plan.PaysCareer) return;
        if (awarded is int won) map.StarNum = won;
        services.Maps.CheckUnlock();
    }

    protected void UpdateFuelGauge() => Hud.SetFuelFill(Nitro.Fill);
}
