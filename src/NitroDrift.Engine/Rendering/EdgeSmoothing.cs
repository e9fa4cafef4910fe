namespace NitroDrift.Engine;

/// <summary>How the 3D image's edges are smoothed: not at all, by a filter pass, or by several samples a pixel.</summary>
public enum EdgeSmoothing { Off = 0, Fxaa = 1, Msaa = 2 }
