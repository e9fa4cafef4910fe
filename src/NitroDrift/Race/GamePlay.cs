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
    public bool guideScene;
    public Level? currentLevel;
    /// <summary>Index = the map's layout number.</summary>
    public Level[] levels = Array.Empty<Level>();
    public RankWaypointsContainer? rankWay;
    /// <summary>The AI driving lines; element 0 is the player's.</summary>
    public WaypointPath[] aiways = Array.Empty<WaypointPath>();
    /// <summary>After-frame countdown: the controller's after-frame update runs when it was 1.</summary>
    public int t = 1;

    /// <summary>The player's car templates in catalogue order and the AI opponents (set by the shell).</summary>
    public Template[] prefabs = Array.Empty<Template>();
    public Template[] AICars = Array.Empty<Template>();
    /// <summary>The race's chase camera (set by the shell), with its depth and far clip.</summary>
    public CarCamera? carCamera;
    public float chaseCameraDepth = 5f, chaseFarClip = 1000f;
    /// <summary>The cover faded out when the player's car is put back on the track.</summary>
    public Image? fadeImage;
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
    public Func<RacePlan?>? planFor;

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
        if (services == null || services.Cars.currentCar == null)
        {
            Log.Error("A race scene started without the game context; the race cannot run");
            return;
        }
        // the countdown is part of the race: the host and the house ads see it as play
        Ads.GameManager.SetGameState(Ads.GameStateOrvo.GAMEPLAY);
        var plan = Plan = planFor?.Invoke() ?? RacePlan.Career(services.Maps.currentMap, services.Cars.currentCar!);
        var map = RacedMap = plan.Map;
        int layout = guideScene ? 0 : Math.Clamp(plan.Layout ?? map.sceneLevel, 0, levels.Length - 1);
        currentLevel = levels[layout];

        if (carCamera != null)
        {
            carCamera.CameraComponent.Depth = chaseCameraDepth;
            carCamera.CameraComponent.FarClip = chaseFarClip;
        }
        var gc = GameControll.CreateControl(this, Screens, services, guideScene, plan.Practice ? GameMode.TestDrive : map.gameMode);
        Race = gc;
        services.Link.gameControll = gc;
        gc.CarPutBack += c => { if (c == gc.Player) FadeIn(); };

        foreach (var level in levels)
            if (level != currentLevel) SceneObject.Destroy(level.SceneObject);
        currentLevel.SceneObject.SetActive(true);

        // the race music plays at the player's music volume
        services.Sound?.PlayBGM(ClipNames.RaceMusicPrefix + GameRandom.Range(1, ClipNames.RaceMusicCount + 1));

        gc.PlaceField(aiways, currentLevel.aiSpawnPoint);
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
        int before = t--;
        if (before != 1) return;
        gc?.AfterFrameUpdate();
        t = 1;
    }

    /// <summary>Starts from black and clears, hiding the jump of the put-back.</summary>
    private void FadeIn()
    {
        if (fadeImage == null) return;
        StopRoutine(nameof(Fade));
        StartRoutine(Fade(), nameof(Fade));
    }

    private IEnumerator Fade()
    {
        for (float elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.DeltaTime)
        {
            fadeImage!.Color = new Color(0f, 0f, 0f, 1f - elapsed / FadeSeconds);
            yield return null;
        }
        fadeImage!.Color = Color.Clear;
    }

    /// <summary>The camera fly-over of the countdown: three 2-second shots, then the chase camera takes over.</summary>
    public IEnumerator StarGame()
    {
        var level = currentLevel;
        if (level == null) yield break;
        level.fireEndPos?.SetActive(false);
        if (carCamera != null) carCamera.Enabled = false;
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
