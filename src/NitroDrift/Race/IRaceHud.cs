namespace NitroDrift.Race;

/// <summary>
/// The in-race HUD as the race drives it: the touch controls (the controls panel) and the race
/// information (the info panel). The race scene's HUD screen implements it; without one the
/// race runs with <see cref="NullRaceHud"/>. None of these change the time scale: the race
/// sets it itself.
/// </summary>
public interface IRaceHud
{
    /// <summary>Shows the controls panel (steering, brake, nitro, camera and pause buttons).</summary>
    void ShowControls();
    void HideControls();
    /// <summary>Shows the info panel (rank, lap, times, speed, nitro, timers).</summary>
    void ShowInfo();
    /// <summary>Hides the info panel's root.</summary>
    void HideInfo();
    /// <summary>Wires the controls for a race; the info panel's own nitro button calls the race's
    /// <c>PressNitro(true, true)</c>, the layouts' nitro buttons <c>PressNitro(false, false)</c>.</summary>
    void InitInGameScene();
    /// <summary>Sets one text of the info panel to an already formatted value.</summary>
    void SetText(HudText field, string text);
    /// <summary>Shows or hides one text (for the elimination countdown: the object that holds it).</summary>
    void SetTextVisible(HudText field, bool visible);
    /// <summary>Nitro gauge fill, 0..1 (the race clamps it).</summary>
    void SetFuelFill(float fill);
    /// <summary>Starts the blinking wrong-way sign.</summary>
    void ShowNiXing();
    /// <summary>Stops the wrong-way sign; it ends hidden.</summary>
    void HideNiXing();
    /// <summary>The nitro button's refill animation; a second call while it runs does nothing.</summary>
    void PlayNitroButtonAnimation();
    /// <summary>The tutorial: every control stops taking presses and the brake buttons wait for the brake lesson.</summary>
    void InitInGuideScene() { }
    /// <summary>The tutorial's nitro lesson: the nitro buttons take presses and use the tutorial's nitro.</summary>
    void InitFullGuideScene() { }
}
