using System.Numerics;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// Every after-frame step: distances and ranks of the field, the HUD's rank and lap, the lap rule,
// and the two put-backs: driving the wrong way and crawling.
public abstract partial class GameControll
{
    /// <summary>Seconds of wrong-way driving before the sign, and after it before the car is put back.</summary>
    public const float WrongWaySeconds = 2f;
    /// <summary>A car slower than this (km/h) for <see cref="CrawlSeconds"/> in a race is put back on the track.</summary>
    public const float CrawlSpeed = 5f, CrawlSeconds = 3f;
    private const float WrongWayAngle = 130f;

    /// <summary>Raised when a car is put back on the track (wrong way or stuck).</summary>
    public event Action<AIDriver>? CarPutBack;

    public void CalcuCarsDisAndRank()
    {
        if (cars.Count == 0 || cars[0].rankWaypoints.Count < 2) return;
        // all distances first: a rank compares with figures of this frame
        if (isForward)
        {
            foreach (var d in cars) d.CalculateForwardDis();
            foreach (var d in cars) d.CalculateRankForward(cars);
        }
        else
        {
            foreach (var d in cars) d.CalculateBackDis();
            foreach (var d in cars) d.CalculateRankBack(cars);
        }
        UpdateRankAndLapView();
    }

    public void UpdateRankAndLapView()
    {
        var p = playerAICarControll;
        if (p == null) return;
        if (rankTemp != p.rank)
        {
            rankTemp = p.rank;
            Hud.SetText(HudText.Rank, rankTemp.ToString());
        }
        if (lapTemp != p.lap)
        {
            lapTemp = p.lap;
            Hud.SetText(HudText.Lap, (lapTemp + 1).ToString());
            if (lapTemp >= map.lap) GameOver();
        }
        int near = isForward ? p.endRankWaypoint - 2 : p.endRankWaypoint + 2;
        if (p.lap == map.lap - 1 && p.nextRankWaypoint == near && level.fireEndPos != null && !level.fireEndPos.IsDestroyed)
            level.fireEndPos.SetActive(true);
    }

    public void CheckDir()
    {
        var p = playerAICarControll;
        if (p == null || playerCarControll == null) return;
        float dt = Time.DeltaTime;
        float a = AngleDegrees(p.currentDir, playerCarControll.Transform.Forward);
        if (a > WrongWayAngle) checkDirTime += dt;
        else
        {
            checkDirTime = 0f;
            nixingTimer = 0f;
            if (nixing) Hud.HideNiXing();
            nixing = false;
        }
        if (checkDirTime >= WrongWaySeconds && !nixing)
        {
            nixing = true;
            Hud.ShowNiXing();
            checkDirTime = 0f;
        }
        if (!nixing) return;
        nixingTimer += dt;
        if (nixingTimer <= WrongWaySeconds) return;
        PutBack(p);
        checkDirTime = 0f;
        nixing = false;
        nixingTimer = 0f;
        Hud.HideNiXing();
    }

    /// <summary>A car that stays below walking pace for a while in the race (a wall, a wreck) is put back on the track.</summary>
    private void CheckCrawl()
    {
        if (!start) return;
        float dt = Time.DeltaTime;
        foreach (var d in cars.ToArray())
        {
            var v = d.Vehicle;
            if (v == null || !v.Enabled) { d.crawlTimer = 0f; continue; }
            if (v.Speed >= CrawlSpeed) { d.crawlTimer = 0f; continue; }
            d.crawlTimer += dt;
            if (d.crawlTimer >= CrawlSeconds) PutBack(d);
        }
    }

    private void PutBack(AIDriver d)
    {
        d.RestPos();
        if (d == playerAICarControll) play.carCamera?.ResetCamera();
        CarPutBack?.Invoke(d);
    }

    /// <summary>Angle between two directions in degrees, 0..180 (0 when either is zero).</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * EulerMath.Rad2Deg;
    }
}
