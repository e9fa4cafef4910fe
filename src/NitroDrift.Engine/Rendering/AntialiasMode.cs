namespace NitroDrift.Engine;

/// <summary>The player's anti-aliasing: none, the edge filter over the 3D image, or several samples a pixel.</summary>
public enum AntialiasMode { Off = 0, Fxaa = 1, Msaa = 2 }
