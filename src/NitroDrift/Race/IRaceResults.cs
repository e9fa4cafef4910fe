namespace NitroDrift.Race;

/// <summary>
/// The results screen as the race end drives it: the finish banner at once, the settlement sheet
/// about two seconds later (after the interstitial). The coins are already credited when either is
/// called; the screen credits nothing.
/// </summary>
public interface IRaceResults
{
    /// <summary>The finish banner: shows the screen with the banner, the sheet hidden.</summary>
    void ShowFinish();
    /// <summary>The settlement sheet for the race's result.</summary>
    void Show(OverArgs oa);
}
