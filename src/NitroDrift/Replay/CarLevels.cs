namespace NitroDrift.Replay;

/// <summary>The four upgrade levels of the raced car (0 is stock).</summary>
public readonly record struct CarLevels(int Speed, int Acceleration, int Brake, int Fuel);
