namespace NitroDrift.Race;

/// <summary>One opponent on the grid: which AI car template it is and which racing line it drives.</summary>
public readonly record struct FieldSlot(int Template, int Path);
