using System.Numerics;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// The race's steps: every physics step the clock, the reward timers, the ranking with the HUD's rank
// and lap, the lap rule, and the two put-backs (the wrong way, crawling);
// and what the cars run into: hard hits and nitro pick-ups.
public abstract partial class GameControll
{
    public const string SmallPickupTag = "NOS1", LargePickupTag = "NOS2";
    public const string FirePool = "Fire";
    /// <summary>Safe driving counts above this speed, airborne time above this one (km/h).</summary>
    public const float SafeSpeed = 50f, FlySpeed = 60f;
    /// <summary>A car slower than this (km/h) for <see cref="CrawlSeconds"/> in a race is put back on the track.</summary>
    public const float CrawlSpeed = 5f, CrawlSeconds = 3f;
    /// <summary>How often the running texts (clock fraction, speed, safe driving) are rewritten.</summary>
    protected const float TextRefreshSeconds = 0.1f;

    protected readonly RefreshTimer clockTexts = new();
    private readonly RefreshTimer safeText = new();
    /// <summary>The map had no best time when the race started: the best-time texts follow the clock.</summary>
    private int shownRank, shownLap;

    /// <summary>Raised at the step the player completes a lap, with the laps done.</summary>
    public event Action<int>? PlayerLapCompleted;

    /// <summary>Whether completing the map's laps ends the race (practice runs on).</summary>
    protected virtual bool LapsEndTheRace => true;

    /// <summary>What a completed lap does besides the lap text; practice times it.</summary>
    protected virtual void OnLapCompleted() { }

    /// <summary>Raised when a car is put back on the track (wrong way or stuck).</summary>
    public event Action<RaceCar>? CarPutBack;

    /// <summary>
    /// The race's physics-step work, in this order. Everything that moves a car or decides the
    /// race happens here, on the fixed step, so a race comes out the same at any frame rate: the
    /// release, the nitro, the clock, the ranking with the lap rule, and the put-backs.
    /// </summary>
    public void PhysicsStep()
    {
        BeginStep();
        if (ReleaseDue)
        {
            Release();
            Ads.HostServices.SetGameState(Ads.GameStateOrvo.GAMEPLAY);
            GameRacing();
        }
        if (IsStarted)
        {
            if (services.Link.Autopilot && Plan.PlayerDrives) AutopilotNitro();
            BurnNitro();
            CountAirborne();
            CountSafeDriving();
            RunClock();
            RunRules();
        }
        EndStep();
    }

    /// <summary>The clock, every physics step once the race is released.</summary>
    public virtual void RunClock()
    {
        if (!IsStarted) return;
        float dt = Time.DeltaTime;
        if (Clock.Advance(dt)) OnSecond();
        if (clockTexts.Tick(dt, TextRefreshSeconds))
        {
            ShowTime();
            ShowSpeed();
        }
    }

    /// <summary>The clock text after a carried second.</summary>
    protected void ShowCarriedSecond() => ShowTime();

    /// <summary>What a carried second does; the elimination race counts it first.</summary>
    protected virtual void OnSecond() => ShowCarriedSecond();

    protected void ShowTime() => Hud.SetText(HudText.Time, RaceFormat.RaceTime(Clock.Minute, Clock.Second, Clock.Fraction));

    protected void ShowSpeed() => Hud.SetText(HudText.CurrentSpeed, RaceFormat.Three(PlayerCar?.Speed ?? 0f));

    /// <summary>Airborne time: every wheel off the ground at speed.</summary>
    public void CountAirborne()
    {
        var v = PlayerCar;
        if (v == null) return;
        if (v.GroundedWheelCount == 0 && v.Speed > FlySpeed)
        {
            Rewards.Fly(Time.DeltaTime);
            Hud.SetTextVisible(HudText.FlyTime, true);
            Hud.SetText(HudText.FlyTime, RaceFormat.Tenths(Rewards.JumpSeconds));
        }
        else if (Rewards.Land()) Hud.SetTextVisible(HudText.FlyTime, false);
    }

    public void CountSafeDriving()
    {
        var v = PlayerCar;
        float dt = Time.DeltaTime;
        if (!Rewards.DriveSafely(dt, v != null && v.Speed > SafeSpeed)) return;
        Hud.SetTextVisible(HudText.SafeTime, true);
        if (safeText.Tick(dt, TextRefreshSeconds)) Hud.SetText(HudText.SafeTime, RaceFormat.Tenths(Rewards.SafeSeconds));
    }

    /// <summary>Before the release the grid's ranks; from then on the ranking runs on the physics steps.</summary>
    public virtual void AfterFrameUpdate()
    {
        if (!IsStarted) RankField();
    }

    /// <summary>Every physics step of the race: the ranking with the lap rule, the wrong-way watch and the crawl check.</summary>
    public void RunRules()
    {
        RankField();
        WatchWrongWay();
        CheckCrawl();
    }

    /// <summary>Every car's place; the HUD's rank and lap when the player's change, and the lap rule.</summary>
    public void RankField()
    {
        if (Ranking.Rank()) UpdateRankAndLapView();
    }

    private void UpdateRankAndLapView()
    {
        var p = Player;
        if (p == null) return;
        if (shownRank != p.Rank)
        {
            shownRank = p.Rank;
            Hud.SetText(HudText.Rank, shownRank.ToString());
        }
        if (shownLap != p.Lap)
        {
            shownLap = p.Lap;
            // a grid behind the line counts lap -1 until the first crossing; the player is on lap 1 all the same
            Hud.SetText(HudText.Lap, Math.Max(1, shownLap + 1).ToString());
            PlayerLapCompleted?.Invoke(shownLap);
            OnLapCompleted();
            if (LapsEndTheRace && shownLap >= map.Laps) GameOver();
        }
        int near = isForward ? p.EndRankWaypoint - 2 : p.EndRankWaypoint + 2;
        if (p.Lap == map.Laps - 1 && p.NextRankWaypoint == near && level.fireEndPos != null && !level.fireEndPos.IsDestroyed)
            level.fireEndPos.SetActive(true);
    }

    public void WatchWrongWay()
    {
        var p = Player;
        if (p == null || PlayerCar == null) return;
        float angle = AngleDegrees(p.TrackDirection, PlayerCar.Transform.Forward);
        switch (WrongWayWatch.Watch(angle, Time.DeltaTime))
        {
            case WrongWayEvent.SignRaised: Hud.ShowNiXing(); break;
            case WrongWayEvent.SignCleared: Hud.HideNiXing(); break;
            case WrongWayEvent.PutBack:
                PutBack(p);
                Hud.HideNiXing();
                break;
        }
    }

    /// <summary>
    /// A car that stays below walking pace for a while in the race (a wall, a wreck) is put back
    /// on the track; only while it tries to move: a car held on its brakes waits on purpose.
    /// </summary>
    private void CheckCrawl()
    {
        if (!IsStarted) return;
        float dt = Time.DeltaTime;
        foreach (var c in Ranking.Cars.ToArray())
        {
            var v = c.Vehicle;
            if (v == null || !v.Enabled || v.Speed >= CrawlSpeed || !TriesToMove(v)) { c.CrawlSeconds = 0f; continue; }
            c.CrawlSeconds += dt;
            if (c.CrawlSeconds >= CrawlSeconds) PutBack(c);
        }
    }

    private static bool TriesToMove(VehicleController v) => v.Throttle != 0f && v.Brake <= 0f && v.Handbrake <= 0f;

    private void PutBack(RaceCar c)
    {
        c.PutBackOnTrack();
        if (c == Player) play.ChaseCamera?.ResetCamera();
        CarPutBack?.Invoke(c);
    }

    /// <summary>Angle between two directions in degrees, 0..180 (0 when either is zero).</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * EulerMath.Rad2Deg;
    }

    /// <summary>A hard hit: the car's crash sound; on the player's car also the camera shake, and against a wall or an opponent the safe-driving wait starts again.</summary>
    private void OnCarCollision(VehicleController v, Collision c)
    {
        if (!v.IsHardHit(c)) return;
        v.PlayCrashSound(RaceSound.HitVolume(v.Transform.Position, services.Settings.SoundVolume));
        if (v != PlayerCar || v.IsAIControlled) return;
        if (services.Settings.Display.ShakesCamera) play.ChaseCamera?.CollisionShake(c.RelativeSpeed);
        var tag = c.Other?.Tag;
        if (tag == "Wall" || tag == "AI")
        {
            Rewards.HardHit();
            Hud.SetTextVisible(HudText.SafeTime, false);
        }
    }

    /// <summary>Nitro pick-ups: gone for whoever drives through, nitro only for the player's car.</summary>
    private void OnCarTrigger(AIDriver d, Collider other)
    {
        var pickup = other.SceneObject;
        string tag = pickup.Tag;
        if (tag != SmallPickupTag && tag != LargePickupTag) return;
        if (!pickup.ActiveSelf) return;
        pickup.SetActive(false);
        if (d.Vehicle != null && !d.Vehicle.IsAIControlled) AddNitro(tag == SmallPickupTag ? SmallPickup : LargePickup);
        services.Sound?.PlayAudio(ClipNames.PickupNitro);
        var fire = Screens.Pools?.GetObject(FirePool);
        if (fire != null) fire.Transform.Position = pickup.Transform.Position;
    }
}
