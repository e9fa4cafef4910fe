using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>One opponent: its template name, which catalogue model it drives and its paint.</summary>
public readonly record struct AiCarEntry(string Name, int ModelId, Color Paint);
