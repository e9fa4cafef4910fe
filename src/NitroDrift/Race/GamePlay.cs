using System.Collections;
using System.Numerics;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race.Driving;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// The race scene's driver: on its first frame it picks the layout, asks for the controller of the
/// map's race kind and has it place the cars; then it forwards the physics and after-frame steps
/// to the controller and flies the camera over the track during the countdown.
/// </summary>
public sealed class GamePlay : Behaviour
{
    public bool IsTutorial { get; set; }
    public Level? Layout { get; private set; }
    /// <summary>Index = the map's layout number.</summary>
    public Level[] Layouts { get; set; } = Array.Empty<Level>();
    public RankWaypointsContainer? RankWay { get; set; }
    /// <summary>The AI driving lines; element 0 is the player's.</summary>
    public WaypointPath[] AiLines { get; set; } = Array.Empty<WaypointPath>();
    /// <summary>After-frame countdown: the controller's after-frame update runs when it was 1.</summary>
    public int AfterFrameCountdown { get; set; } = 1;

    /// <summary>The player's car templates in catalogue order and the AI opponents (set by the shell).</summary>
    public Template[] PlayerCars { get; set; } = Array.Empty<Template>();
    public Template[] AiCars { get; set; } = Array.Empty<Template>();
    /// <summary>The race's chase camera (set by the shell), with its depth and far clip.</summary>
    public CarCamera? ChaseCamera { get; set; }
    public float ChaseCameraDepth { get; set; } = 5f;
    public float ChaseFarClip { get; set; } = 1000f;
    /// <summary>The cover faded out when the player's car is put back on the track.</summary>
    public Image? FadeImage { get; set; }
    /// <summary>The tutorial track's lesson zones (the tutorial scene only).</summary>
    public IReadOnlyList<TutorialZone> TutorialZones { get; set; } = Array.Empty<TutorialZone>();

    /// <summary>How long the cover takes to clear after a put-back.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>The map this race was started for, taken at scene start.</summary>
    public Map? RacedMap { get; private set; }
    /// <summary>The game's services for this race; null when the scene was built without the game context.</summary>
    public RaceServices? Services { get; private set; }
    /// <summary>The race's screens (a bare scene gets ones that show nothing).</summary>
    public RaceScreens Screens { get; private set; } = new();
    /// <summary>The race of this scene, from its first frame on.</summary>
    public GameControll? Race { get; private set; }
    /// <summary>What this race is, taken at scene start.</summary>
    public RacePlan? Plan { get; private set; }
    /// <summary>The race to set up instead of the career's selected map and car (a replay, practice); set by the shell.</summary>
    public Func<RacePlan?>? PlanFor { get; set; }

    /// <summary>Raised once the field stands on the grid and the HUD is set, before the first physics step of the race.</summary>
    public event Action<GameControll>? FieldPlaced;
    /// <summary>Raised when the race scene goes (back to the garage, a restart), ended or not.</summary>
    public event Action? SceneLeft;

    protected override void OnDestroyed() => SceneLeft?.Invoke();

    /// <summary>What the race runs with, handed over by the scene's wiring before the first frame.</summary>
    public void Bind(RaceServices? services, RaceScreens screens)
    {
        Services = services;
        Screens = screens;
    }

    protected override void OnFirstFrame()
    {
        var services = Services;
        if (services == null || services.Cars.Current == null)
        {
            Log.Error("A race scene started without the game context; the race cannot run");
            return;
        }
        // the countdown is part of the race: the host and the house ads see it as play
        Ads.HostServices.SetGameState(Ads.GameStateOrvo.GAMEPLAY);
        var plan = Plan = PlanFor?.Invoke() ?? RacePlan.Career(services.Maps.Current, services.Cars.Current!);
        var map = RacedMap = plan.Map;
        int layout = IsTutorial ? 0 : Math.Clamp(plan.Layout ?? map.Layout, 0, Layouts.Length - 1);
        Layout = Layouts[layout];

        if (ChaseCamera != null)
        {
            ChaseCamera.CameraComponent.Depth = ChaseCameraDepth;
            ChaseCamera.CameraComponent.FarClip = ChaseFarClip;
        }
        var gc = GameControll.CreateControl(this, Screens, services, IsTutorial, plan.Practice ? GameMode.TestDrive : map.Kind);
        Race = gc;
        services.Link.CurrentRace = gc;
        gc.CarPutBack += c => { if (c == gc.Player) FadeIn(); };

        foreach (var level in Layouts)
            if (level != Layout) SceneObject.Destroy(level.SceneObject);
        Layout.SceneObject.SetActive(true);

        // the race music plays at the player's music volume
        services.Sound?.PlayBGM(ClipNames.RaceMusicPrefix + GameRandom.Range(1, ClipNames.RaceMusicCount + 1));

        gc.PlaceField(AiLines, Layout.aiSpawnPoint);
        gc.InitPlayer();
        gc.PrepareHud();
        GameMgr.bp = BackPanel.Cars;
        FieldPlaced?.Invoke(gc);
    }

    // Enabled before any car is spawned, this runs after the drivers and before the wheels of every step.
    protected override void OnPhysicsStep() => Race?.PhysicsStep();

    protected override void OnAfterFrame()
    {
        var gc = Race;
        if (gc != null) RaceSound.Place(gc.Cars, Services!.Settings.SoundVolume);
        int before = AfterFrameCountdown--;
        if (before != 1) return;
        gc?.AfterFrameUpdate();
        AfterFrameCountdown = 1;
    }

    /// <summary>Starts from black and clears, hiding the jump of the put-back.</summary>
    private void FadeIn()
    {
        if (FadeImage == null) return;
        StopRoutine(nameof(Fade));
        StartRoutine(Fade(), nameof(Fade));
    }

    private IEnumerator Fade()
    {
        for (float elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.DeltaTime)
        {
            FadeImage!.Color = new Color(0f, 0f, 0f, 1f - elapsed / FadeSeconds);
            yield return null;
        }
        FadeImage!.Color = Color.Clear;
    }

    /// <summary>The camera fly-over of the countdown: three 2-second shots, then the chase camera takes over.</summary>
    public IEnumerator FlyOver()
    {
        var level = Layout;
        if (level == null) yield break;
        level.fireEndPos?.SetActive(false);
        if (ChaseCamera != null) ChaseCamera.Enabled = false;
        var shots = new[] { (level.pos0start, level.pos0end), (level.pos1start, level.pos1end), (level.pos2start, level.pos2end) };
        foreach (var (from, to) in shots)
        {
            float s = 0f;
            while (true)
            {
                if (level.camera != null && from != null && to != null)
                    level.camera.SetPositionAndRotation(Vector3.Lerp(from.Position, to.Position, s * 0.5f),
                        Quaternion.Normalize(Quaternion.Lerp(from.Rotation, to.Rotation, s * 0.5f)));
                s += Time.DeltaTime;
                if (!(s < 2f)) break;
                yield return null;
            }
        }
        if (level.camera != null) SceneObject.Destroy(level.camera.SceneObject);
        yield return new WaitForSeconds(5f);
        if (level.fireStartPos != null && !level.fireStartPos.IsDestroyed) SceneObject.Destroy(level.fireStartPos);
    }
}
