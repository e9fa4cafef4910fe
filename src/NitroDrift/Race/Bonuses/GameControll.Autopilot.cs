using NitroDrift.Engine;

namespace NitroDrift.Race;

// The autopilot's thumb on the nitro button: a full tank on a straight at speed goes into a boost,
// raised to level 2 a second later. It burns the tank only, never the player's canisters.
public abstract partial class GameControll
{
    public const float AutopilotBoostSpeed = 90f;
    private float autopilotBoostTimer;

    public void AutopilotNitro()
    {
        var v = playerCarControll;
        if (v == null || over) return;
        if (decliningrate == 1)
        {
            autopilotBoostTimer += Time.DeltaTime;
            if (autopilotBoostTimer >= 1f) UseFullInGuide();
            return;
        }
        autopilotBoostTimer = 0f;
        if (decliningrate == 0 && fullTime >= car.CurrentFuel && v.Speed > AutopilotBoostSpeed && MathF.Abs(v.Steer) < 0.2f)
            UseFullInGuide();
    }
}
