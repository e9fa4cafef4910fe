namespace NitroDrift.Engine;

/// <summary>How a play script saves pictures: the window's renderer; a headless run has none.</summary>
public interface IScriptScreenshots
{
    /// <summary>Saves the next frame drawn to the file.</summary>
    void CaptureNextFrame(string path);
    /// <summary>Whether the last capture was written; null while it is still to come.</summary>
    bool? LastCaptureSucceeded { get; }
}
