namespace NitroDrift.Engine.Raylib.Window;

/// <summary>How the window smooths the edges of the 3D image.</summary>
public enum Antialiasing
{
    None,
    /// <summary>Four samples per pixel in the window's own buffer (asked of the driver when the window opens).</summary>
    Msaa4x,
    /// <summary>A full-screen shader pass over the finished 3D image.</summary>
    Fxaa,
}
