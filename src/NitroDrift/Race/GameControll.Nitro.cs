using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

// Nitro: the buttons that light and raise a boost from the tank (a canister fills the tank when a
// boost starts), pick-ups and drifting that fill it, and what a boost does to the car and the camera.
public abstract partial class GameControll
{
    /// <summary>What each boost level adds to the car, on top of the level below.</summary>
    public const float BoostSpeed = 20f, BoostRpm = 1000f, BoostTorque = 3000f;
    public const int SmallPickup = 4, LargePickup = 8;
    /// <summary>The autopilot boosts on a full tank above this speed (km/h).</summary>
    public const float AutopilotBoostSpeed = 90f;
    private const float RestingFov = 60f, LevelOneFov = 75f, LevelTwoFov = 90f;
    private const int RestingFullFovSpeed = 150, BoostFullFovSpeed = 100;

    /// <summary>The player's engine limit before any boost, given back when the tank runs dry.</summary>
    private float carMaxEngineRpm;
    /// <summary>The field of view the camera eases to while the boost burns.</summary>
    private float boostFov;
    /// <summary>The camera shake's ramp 0..1 while boosting at speed.</summary>
    private float shakeRamp;
    private float autopilotBoostTimer;

    private RadialBlur? Blur => play.ChaseCamera?.RadialBlur;

    public virtual void AddNitro(int amount)
    {
        Nitro.Add(amount);
        UpdateFuelGauge();
    }

    /// <summary>Canisters of the plan (a replay's own count); null spends the career's.</summary>
    private int? canisters;

    /// <summary>Raised for every press of a nitro entry by the player or the autopilot, before it acts.</summary>
    public event Action<NitroPressKind>? NitroPressed;

    /// <summary>Canisters the race can still spend.</summary>
    public int CanistersLeft => canisters ?? services.Profile.Nos;

    /// <summary>The nitro buttons: lights the boost (a canister fills the tank first), or raises it to level 2 while it burns.
    /// Nothing happens while a replay drives the car.</summary>
    public void PressNitro(bool showGetNos, bool showfullAnimation)
    {
        if (!Plan.PlayerDrives) return;
        NitroPressed?.Invoke(NitroPressKind.Button);
        ButtonNitro(showGetNos, showfullAnimation);
    }

    /// <summary>The tutorial's nitro button (and the autopilot's): the tank alone, no canister.</summary>
    public void PressTutorialNitro()
    {
        if (!Plan.PlayerDrives) return;
        NitroPressed?.Invoke(NitroPressKind.TankOnly);
        TankNitro();
    }

    /// <summary>A replay's press, at the step it was recorded at.</summary>
    public void ReplayNitro(NitroPressKind kind)
    {
        if (kind == NitroPressKind.Button) ButtonNitro(showGetNos: false, showfullAnimation: true);
        else TankNitro();
    }

    private void ButtonNitro(bool showGetNos, bool showfullAnimation)
    {
        int nos = CanistersLeft;
        if (nos < 1 && Nitro.Level == 0 && showGetNos) Screens.Pause?.ShowGetNos();
        if (!Nitro.HoldsABoost && nos < 1) return;
        if (Nitro.Level == 0)
        {
            if (showfullAnimation) Hud.PlayNitroButtonAnimation();
            StartNitroEffects();
            if (nos >= 1)
            {
                TakeCanister();
                Nitro.FillUp();
                UpdateFuelGauge();
            }
            Hud.SetText(HudText.Nos, GameTexts.CanisterStock.Format(CanistersLeft));
            RaiseBoost();
        }
        else if (Nitro.Level == 1) RaiseBoost();
    }

    private void TakeCanister()
    {
        if (canisters is int n) canisters = n - 1;
        else services.Profile.Nos -= 1;
    }

    private void TankNitro()
    {
        if (!Nitro.HoldsABoost || Nitro.Level >= NitroDrift.Race.NitroTank.TopLevel) return;
        if (Nitro.Level == 0)
        {
            Hud.PlayNitroButtonAnimation();
            StartNitroEffects();
        }
        RaiseBoost();
    }

    /// <summary>The autopilot's thumb on the button: a full tank on a straight at speed goes into a
    /// boost, raised to level 2 a second later. It burns the tank only, never the player's canisters.</summary>
    public void AutopilotNitro()
    {
        var v = PlayerCar;
        if (v == null || IsOver) return;
        if (Nitro.Level == 1)
        {
            autopilotBoostTimer += Time.DeltaTime;
            if (autopilotBoostTimer >= 1f) PressTutorialNitro();
            return;
        }
        autopilotBoostTimer = 0f;
        if (Nitro.Level == 0 && Nitro.Content >= Nitro.Capacity && v.Speed > AutopilotBoostSpeed && MathF.Abs(v.Steer) < 0.2f)
            PressTutorialNitro();
    }

    private void StartNitroEffects()
    {
        var blur = Blur;
        if (services.Settings.Blur && blur != null && !blur.Enabled) blur.Enabled = true;
    }

    private void RaiseBoost()
    {
        var v = PlayerCar;
        if (v?.NitroSound != null)
        {
            v.NitroSound.Volume = services.Settings.SoundVolume;
            v.NitroSound.Play();
        }
        int level = Nitro.Raise();
        if (v != null)
        {
            v.MaxSpeed += BoostSpeed;
            v.MaxEngineRPM += BoostRpm;
            SetPlayerTorque(v, v.EngineTorque + BoostTorque);
        }
        var cam = play.ChaseCamera;
        if (level == 1)
        {
            v?.Flame2?.SetActive(true);
            boostFov = LevelOneFov;
            if (cam != null) cam.FullFovSpeed = BoostFullFovSpeed;
            services.Sound?.PlayAudio(ClipNames.Nitro1);
        }
        else
        {
            v?.Flame1?.SetActive(true);
            boostFov = LevelTwoFov;
            if (cam != null) cam.FullFovSpeed = BoostFullFovSpeed;
            services.Sound?.PlayAudio(ClipNames.Nitro2);
        }
    }

    /// <summary>Every physics step of the race: a lit boost burns the tank (and ends when it is dry), a drift without one refills it.</summary>
    public void BurnNitro()
    {
        var v = PlayerCar;
        var cam = play.ChaseCamera;
        float dt = Time.DeltaTime;
        if (Nitro.IsBurning)
        {
            if (Nitro.Content > 0f)
            {
                // the player may turn the camera's shaking off; the boost's widening view stays
                if (v != null && cam != null && services.Settings.Display.ShakesCamera) Shake(v, cam, dt);
                Nitro.Burn(dt);
                UpdateFuelGauge();
                if (cam != null) cam.MaxFov += (boostFov - cam.MaxFov) * Math.Clamp(dt * 5f, 0f, 1f);
                Hud.SetTextVisible(HudText.FullTime, true);
                Hud.SetText(HudText.FullTime, RaceFormat.Tenths(Nitro.BurnSeconds));
            }
            else EndBoost(v, cam);
            return;
        }
        if (cam != null) cam.MaxFov += (RestingFov - cam.MaxFov) * Math.Clamp(dt * 5f, 0f, 1f);
        if (v != null && v.IsDrifting && Nitro.DriftRefill(dt)) UpdateFuelGauge();
    }

    private void Shake(VehicleController v, CarCamera cam, float dt)
    {
        var rearLeft = v.RearLeftWheel;
        if (rearLeft == null || !rearLeft.IsGrounded || v.Speed <= 100f || cam.CameraMode != CarCamera.ChaseView) return;
        shakeRamp = Math.Clamp(shakeRamp + 2f * dt, 0f, 1f);
        int level = Nitro.Level;
        var angles = new Vector3(GameRandom.Range(-0.3f * level, 0.1f * level) * shakeRamp, 0f, 0f);
        cam.CameraObject.Transform.LocalEulerAngles = angles * v.Speed / MathF.Max(1f, v.MaxSpeed);
    }

    /// <summary>
    /// The torque the player's car races with between boosts: its own, or the field's when that is
    /// more. A starter car against the group's opponents would otherwise lose on every straight
    /// whatever the player does; upgrades still count once the car's own figure passes the field's.
    /// </summary>
    public float PlayerRacingTorque => MathF.Max(car.Acceleration, map.OpponentTorque);

    /// <summary>Sets the player's torque for both handling modes, so a drift's end keeps a boost's extra.</summary>
    private static void SetPlayerTorque(VehicleController v, float torque)
    {
        v.RacingTorque = torque;
        v.EngineTorque = torque;
    }

    /// <summary>The tank ran dry: the car's own figures come back, and the camera and flames calm down.</summary>
    private void EndBoost(VehicleController? v, CarCamera? cam)
    {
        shakeRamp = 0f;
        if (Blur is { } blur) blur.Enabled = false;
        Nitro.PutOut();
        if (v != null)
        {
            v.MaxSpeed = car.MaxSpeed;
            SetPlayerTorque(v, PlayerRacingTorque);
            v.MaxEngineRPM = carMaxEngineRpm;
            v.Flame1?.SetActive(false);
            v.Flame2?.SetActive(false);
            v.NitroSound?.Stop();
        }
        if (cam != null)
        {
            cam.FullFovSpeed = RestingFullFovSpeed;
            cam.CameraObject.Transform.LocalEulerAngles = Vector3.Zero;
        }
        Hud.SetTextVisible(HudText.FullTime, false);
    }
}
