namespace NitroDrift.Engine;

/// <summary>Whole picture, or the part given by the fill amount.</summary>
public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Where the fill starts. Horizontal: Left, Right. Vertical: Bottom, Top. Radial360: Bottom,
/// Right, Top, Left (the values 0..3 in each case).
/// </summary>
public enum FillOrigin { Left = 0, Right = 1, Bottom = 0, Top = 1, RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3 }
