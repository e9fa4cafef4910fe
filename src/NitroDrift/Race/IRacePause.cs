namespace NitroDrift.Race;

/// <summary>What the race asks of the pause screen.</summary>
public interface IRacePause
{
    /// <summary>Opens the get-nitro sheet (the player pressed nitro with no canister left).</summary>
    void ShowGetNos();
    /// <summary>Applies the saved control type to the driver input and the saved camera view to the chase camera.</summary>
    void ApplySavedControls();
}
