using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>
/// Drives a see-through car along a past run in step with the race: it waits on the grid until
/// the release, then is where the run's car was the same time after its own release, smoothly
/// between physics steps. It touches nothing and is not in the field; it fades when the player's
/// car is close (so the chase camera never looks out from inside it) and goes after its finish.
/// </summary>
public sealed class GhostCar : Behaviour
{
    /// <summary>How see-through the ghost is at a distance, and when the player's car is on top of it.</summary>
    public const float Alpha = 0.4f, CloseAlpha = 0.12f;
    /// <summary>Within this distance (m) of the player's car the ghost fades to <see cref="CloseAlpha"/>.</summary>
    public const float FadeDistance = 8f;

    private GameControll? race;
    private MiniMap? miniMap;
    private GhostRun? run;
    private MeshRenderer[] parts = Array.Empty<MeshRenderer>();
    private int seenStep = -1;
    private float sinceStep;
    private float shownAlpha = Alpha;
    /// <summary>Practice: the run is a lap, driven again from every lap's start (the step the last lap was completed at).</summary>
    private bool everyLap;
    private int lapStart = -1;
    private bool hidden;

    /// <summary>The ghost of <paramref name="best"/>'s run in <paramref name="race"/>, with its own arrow on the mini-map; null when the file holds no run.</summary>
    public static GhostCar? Spawn(GameControll race, ReplayFile best, MiniMap? miniMap)
    {
        // practice races its best lap again on every lap; a race its best run once
        bool practice = race is GC_TestDrive;
        if ((practice ? GhostRun.OfLastLap(best) : GhostRun.Of(best)) is not { } run) return null;
        var car = best.Header.Car;
        var root = CarAssembler.BuildGhost(CarModels.All[car.Id], "Ghost", car.Paint, Alpha);
        var ghost = root.AddComponent<GhostCar>();
        ghost.Bind(race, run);
        ghost.miniMap = miniMap;
        if (practice)
        {
            ghost.everyLap = true;
            race.PlayerLapCompleted += _ => { if (race.IsStarted) ghost.lapStart = race.CurrentStep; };
        }
        return ghost;
    }

    public void Bind(GameControll race, GhostRun run)
    {
        this.race = race;
        this.run = run;
        parts = SceneObject.GetComponentsInChildren<MeshRenderer>().ToArray();
        Place(0f);
    }

    protected override void OnFrame()
    {
        if (race == null || run == null) return;
        if (!race.IsStarted)
        {
            Place(0f);
            return;
        }
        // the mini-map comes up with the HUD at the release and starts its list of arrows then
        if (miniMap != null) AddArrow(miniMap);
        // the frame's share of the step under way, so the ghost moves as smoothly as the cars are drawn
        if (race.CurrentStep != seenStep)
        {
            seenStep = race.CurrentStep;
            sinceStep = 0f;
        }
        else sinceStep += Time.DeltaTime;
        // the cars are drawn between their last two steps, the run's samples show the car after a step
        int origin = everyLap && lapStart >= 0 ? lapStart : race.ReleaseStep;
        float steps = race.CurrentStep - 1 - origin + Math.Clamp(sinceStep / Time.FixedDeltaTime, 0f, 1f);
        // practice: nothing to race until the player's first timed lap starts at the line
        bool over = steps > run.Duration + 1f || everyLap && lapStart < 0;
        if (over && !everyLap)
        {
            SceneObject.SetActive(false);
            return;
        }
        Show(!over);
        if (!over) Place(steps);
    }

    private void AddArrow(MiniMap map)
    {
        miniMap = null;
        var marker = SceneObject.AddComponent<MapMarker>();
        marker.Map = map;
        marker.Size = MiniMap.CarMarkerSize;
        marker.ArrowColor = MapMarker.GhostColor;
    }

    private void Show(bool shown)
    {
        if (hidden == !shown) return;
        hidden = !shown;
        foreach (var part in parts) part.Enabled = shown;
    }

    private void Place(float steps)
    {
        var pose = run!.At(steps);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        float distance = race?.PlayerCar is { } car ? System.Numerics.Vector3.Distance(car.Transform.Position, pose.Position) : float.MaxValue;
        float alpha = CloseAlpha + (Alpha - CloseAlpha) * Math.Clamp(distance / FadeDistance, 0f, 1f);
        if (MathF.Abs(alpha - shownAlpha) < 0.01f) return;
        shownAlpha = alpha;
        foreach (var part in parts)
            if (part.Material is { } m) m.Color = m.Color.WithAlpha(alpha);
    }
}
