namespace NitroDrift.Content.Cars;

/// <summary>
/// A pair of lamps on the nose or the tail: the height band they cover on the outline and how
/// far from the centre line they start and end (metres, on each side).
/// </summary>
public readonly record struct LampSet(float Bottom, float Top, float Inner, float Outer);
