namespace NitroDrift.Vehicles;

/// <summary>
/// A car's catalogue stats as the race hands them to its controller: top speed (km/h), the
/// acceleration and brake values of its upgrade level, and the same two values at its stock level,
/// around which each upgrade step is made large enough to feel.
/// </summary>
public readonly record struct CarStats(float TopSpeed, float Acceleration, float StockAcceleration, float Brake, float StockBrake);
