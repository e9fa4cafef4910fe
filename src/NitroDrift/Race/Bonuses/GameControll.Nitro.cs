using System.Numerics;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// Nitro: two boost levels fed from the tank, a canister stock that refills the tank when a boost
// starts, refills from pick-ups and drifting, and what the boost does to the car and the camera.
public abstract partial class GameControll
{
    /// <summary>What each boost level adds to the car, on top of the level below.</summary>
    public const float BoostSpeed = 20f, BoostRpm = 1000f, BoostTorque = 3000f;
    /// <summary>Tank drained per second and boost level.</summary>
    public const float DrainPerLevel = 1.5f;
    /// <summary>Drifting refills the tank up to this, past the car's capacity if need be.</summary>
    public const float DriftRefillLimit = 30f;
    public const int SmallPickup = 4, LargePickup = 8;
    private const float RestingFov = 60f;
    private const int RestingSpeedf = 150, BoostSpeedf = 100;

    public int NitroLevel => (int)decliningrate;
    public float NitroCapacity => car.CurrentFuel;

    public virtual void AddFull(int ft)
    {
        fullTime += ft;
        if (fullTime > car.CurrentFuel) fullTime = car.CurrentFuel;
        UpdateFuelGauge();
    }

    /// <summary>The nitro buttons: starts the boost, or raises it to level 2 while it burns.</summary>
    public void UseFullInGame(bool showGetNos, bool showfullAnimation)
    {
        var pm = PlayerManager.Instance;
        int nos = pm?.Nos ?? 0;
        if (nos < 1 && decliningrate == 0 && showGetNos) Screens.Pause?.ShowGetNos();
        if (fullTime < 2f && nos < 1) return;
        if (decliningrate == 0)
        {
            if (showfullAnimation) Hud.PlayNitroButtonAnimation();
            useFull = true;
            StartNitroEffects();
            if (nos >= 1 && pm != null)
            {
                pm.Nos -= 1;
                fullTime = car.CurrentFuel;
                UpdateFuelGauge();
            }
            Hud.SetText(HudText.Nos, "X" + (pm?.Nos ?? 0));
            RaiseBoost();
        }
        else if (decliningrate == 1) RaiseBoost();
    }

    /// <summary>The tutorial's nitro button: the tank alone, no canister.</summary>
    public void UseFullInGuide()
    {
        if (fullTime < 2f || decliningrate >= 2) return;
        if (decliningrate == 0)
        {
            Hud.PlayNitroButtonAnimation();
            useFull = true;
            StartNitroEffects();
        }
        RaiseBoost();
    }

    private void StartNitroEffects()
    {
        if (SetManager.Instance?.Blur == true && rbe != null && !rbe.Enabled) rbe.Enabled = true;
    }

    private void RaiseBoost()
    {
        var v = playerCarControll;
        if (v?.NitroSound != null)
        {
            v.NitroSound.Volume = SoundManager.Settings?.SoundVolume ?? 1f;
            v.NitroSound.Play();
        }
        decliningrate += 1;
        if (v != null)
        {
            v.MaxSpeed += BoostSpeed;
            v.MaxEngineRPM += BoostRpm;
            v.EngineTorque += BoostTorque;
        }
        var cam = play.carCamera;
        if (decliningrate == 1)
        {
            v?.Flame2?.SetActive(true);
            cameraMaxFov = 75f;
            if (cam != null) cam.speedf = BoostSpeedf;
            SoundManager.Instance?.PlayAudio(ClipNames.Nitro1);
        }
        else
        {
            v?.Flame1?.SetActive(true);
            cameraMaxFov = 90f;
            if (cam != null) cam.speedf = BoostSpeedf;
            SoundManager.Instance?.PlayAudio(ClipNames.Nitro2);
        }
    }

    public void PlayerUseFull()
    {
        var v = playerCarControll;
        var cam = play.carCamera;
        float dt = Time.DeltaTime;
        if (useFull && fullTime > 0f)
        {
            if (v != null && cam != null) Shake(v, cam, dt);
            useFullTime += dt;
            useFullAllTime += dt;
            fullTime -= dt * decliningrate * DrainPerLevel;
            UpdateFuelGauge();
            if (cam != null) cam.maxFov += (cameraMaxFov - cam.maxFov) * Math.Clamp(dt * 5f, 0f, 1f);
            Hud.SetTextVisible(HudText.FullTime, true);
            Hud.SetText(HudText.FullTime, RaceFormat.Tenths(useFullTime));
        }
        else if (useFull) EndBoost(v, cam);
        else
        {
            if (cam != null) cam.maxFov += (RestingFov - cam.maxFov) * Math.Clamp(dt * 5f, 0f, 1f);
            if (v != null && v.IsDrifting && fullTime < DriftRefillLimit)
            {
                fullTime += dt;
                UpdateFuelGauge();
            }
        }
    }

    private void Shake(VehicleController v, CarCamera cam, float dt)
    {
        var rearLeft = v.RearLeftWheel;
        if (rearLeft == null || !rearLeft.IsGrounded || v.Speed <= 100f || cam.CameraMode != CarCamera.ChaseView) return;
        t = Math.Clamp(t + 2f * dt, 0f, 1f);
        temp2 = new Vector3(GameRandom.Range(-0.3f * decliningrate, 0.1f * decliningrate) * t, 0f, 0f);
        cam.CameraObject.Transform.LocalEulerAngles = temp2 * v.Speed / MathF.Max(1f, v.MaxSpeed);
    }

    /// <summary>The tank ran dry: the car's own figures come back, and the camera and flames calm down.</summary>
    private void EndBoost(VehicleController? v, CarCamera? cam)
    {
        t = 0f;
        useFull = false;
        if (rbe != null) rbe.Enabled = false;
        decliningrate = 0;
        if (v != null)
        {
            v.MaxSpeed = car.CurrentMaxSpeed;
            v.EngineTorque = car.CurrentAcc;
            v.MaxEngineRPM = maxEngingeRPM;
            v.Flame1?.SetActive(false);
            v.Flame2?.SetActive(false);
            v.NitroSound?.Stop();
        }
        if (cam != null)
        {
            cam.speedf = RestingSpeedf;
            cam.CameraObject.Transform.LocalEulerAngles = Vector3.Zero;
        }
        useFullTime = 0f;
        Hud.SetTextVisible(HudText.FullTime, false);
    }
}
