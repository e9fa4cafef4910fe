/*
 * Takes the place of both the race HUD and the results screen, storing what the race sends instead
 * of drawing it. Texts, visibility and fuel keep only the latest value, while Calls and Results
 * grow, so a test can check order and repeats. RaceHarness adds it once the scene's own views are
 * destroyed and before the first frame, so the race finds this one.
 */
using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Tests.Race;

/// <summary>A race HUD that remembers what the race showed on it.</summary>
internal sealed class RecordingHud : Behaviour, IRaceHud, IRaceResults
{
    public readonly Dictionary<HudText, string> Texts = new();
    public readonly Dictionary<HudText, bool> Visible = new();
    /// <summary>Every panel and sign change in order, e.g. "ShowInfo", "ShowNiXing".</summary>
    public readonly List<string> Calls = new();
    public readonly List<OverArgs> Results = new();
    public float Fuel;
    public int Finishes;

    /// <summary>
    /// A field that was never set reads as empty text, so a failed comparison shows the difference
    /// instead of throwing.
    /// </summary>
    public string Text(HudText field) => Texts.TryGetValue(field, out var t) ? t : "";

    public void ShowControls() => Calls.Add(nameof(ShowControls));
    public void HideControls() => Calls.Add(nameof(HideControls));
    public void ShowInfo() => Calls.Add(nameof(ShowInfo));
    public void HideInfo() => Calls.Add(nameof(HideInfo));
    public void InitInGameScene() => Calls.Add(nameof(InitInGameScene));
    public void SetText(HudText field, string text) => Texts[field] = text;
    public void SetTextVisible(HudText field, bool visible) => Visible[field] = visible;
    public void SetFuelFill(float fill) => Fuel = fill;
    public void ShowNiXing() => Calls.Add(nameof(ShowNiXing));
    public void HideNiXing() => Calls.Add(nameof(HideNiXing));
    public void PlayNitroButtonAnimation() => Calls.Add(nameof(PlayNitroButtonAnimation));
    /// <summary>
    /// Counted on its own and not added to Calls.
    /// </summary>
    public void ShowFinish() => Finishes++;
    public void Show(OverArgs oa) => Results.Add(oa);
}
