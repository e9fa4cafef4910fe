namespace NitroDrift.Race;

/// <summary>
/// The tutorial overlay as the tutorial race drives it. The tutorial scene's overlay screen
/// implements it; other race scenes have none.
/// </summary>
public interface IRaceGuide
{
    /// <summary>The control choice at the release: freezes the race until tilt or arrows are picked.</summary>
    void ShowSelectControll();
    /// <summary>The nitro lesson, the first time the tank is full.</summary>
    void ShowHintForBtnFull();
    /// <summary>The brake lesson, on the first entry into the brake zone.</summary>
    void ShowHintForBtnBrake();
    /// <summary>The drift lesson, on the first entry into the drift zone.</summary>
    void ShowHintForDrift();
}
