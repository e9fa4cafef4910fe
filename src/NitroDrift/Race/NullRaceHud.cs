namespace NitroDrift.Race;

/// <summary>The HUD of a race scene that has none (headless runs and tests): shows nothing.</summary>
public sealed class NullRaceHud : IRaceHud
{
    public void ShowControls() { }
    public void HideControls() { }
    public void ShowInfo() { }
    public void HideInfo() { }
    public void InitInGameScene() { }
    public void SetText(HudText field, string text) { }
    public void SetTextVisible(HudText field, bool visible) { }
    public void SetFuelFill(float fill) { }
    public void ShowNiXing() { }
    public void HideNiXing() { }
    public void PlayNitroButtonAnimation() { }
}
