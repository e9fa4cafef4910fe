using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// The driving-style timers (airborne, safe driving), the hit that restarts safe driving, and the
// nitro pick-ups on the track.
public abstract partial class GameControll
{
    public const string SmallPickupTag = "NOS1", LargePickupTag = "NOS2";
    public const string FirePool = "Fire";
    /// <summary>Seconds without a hard hit before safe driving counts, and the speed it counts above.</summary>
    public const float SafeWait = 30f, SafeSpeed = 50f, FlySpeed = 60f;

    public void PlayerFly()
    {
        var v = playerCarControll;
        if (v == null) return;
        float dt = Time.DeltaTime;
        if (v.GroundedWheelCount == 0 && v.Speed > FlySpeed)
        {
            flyTime += dt;
            flyAllTime += dt;
            Hud.SetTextVisible(HudText.FlyTime, true);
            Hud.SetText(HudText.FlyTime, RaceFormat.Tenths(flyTime));
        }
        else
        {
            if (flyTime > 0f) Hud.SetTextVisible(HudText.FlyTime, false);
            flyTime = 0f;
        }
    }

    public void PlayerSafeDrive()
    {
        var v = playerCarControll;
        float dt = Time.DeltaTime;
        safeTimer += dt;
        if (v == null || safeTimer <= SafeWait || v.Speed <= SafeSpeed) return;
        safeTime += dt;
        safeAllTime += dt;
        Hud.SetTextVisible(HudText.SafeTime, true);
        txtSafeTimeUpdateTimer += dt;
        if (txtSafeTimeUpdateTimer > 0.1f)
        {
            txtSafeTimeUpdateTimer = 0f;
            Hud.SetText(HudText.SafeTime, RaceFormat.Tenths(safeTime));
        }
    }

    /// <summary>A hard hit: the car's crash sound; on the player's car also the camera shake, and against a wall or an opponent the safe-driving wait starts again.</summary>
    private void OnCarCollision(VehicleController v, Collision c)
    {
        if (!v.IsHardHit(c)) return;
        v.PlayCrashSound(RaceSound.HitVolume(v.Transform.Position));
        if (v != playerCarControll || v.IsAIControlled) return;
        play.carCamera?.CollisionShake(c.RelativeSpeed);
        var tag = c.Other?.Tag;
        if (tag == "Wall" || tag == "AI")
        {
            safeTimer = 0f;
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
        if (d.Vehicle != null && !d.Vehicle.IsAIControlled) AddFull(tag == SmallPickupTag ? SmallPickup : LargePickup);
        SoundManager.Instance?.PlayAudio(ClipNames.PickupNitro);
        var fire = Screens.Pools?.GetObject(FirePool);
        if (fire != null) fire.Transform.Position = pickup.Transform.Position;
    }
}
