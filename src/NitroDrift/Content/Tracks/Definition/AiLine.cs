namespace NitroDrift.Content.Tracks.Definition;

/// <summary>
/// One AI racing line: a lateral offset from the centre (metres, right positive) and how much it
/// cuts towards the inside of bends (0 keeps the offset, 1 takes a full apex line).
/// </summary>
public sealed record AiLine(float Offset, float ApexBias);
