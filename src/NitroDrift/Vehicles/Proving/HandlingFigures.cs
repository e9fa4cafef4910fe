namespace NitroDrift.Vehicles.Proving;

/// <summary>What one car does on the proving ground (see <see cref="HandlingProbe"/>).</summary>
public sealed record HandlingFigures(
    float ZeroToHundred,
    float TopSpeed,
    float HundredToZero,
    float LateralAt60,
    float LateralAt120,
    float DriftAngleHalf,
    float DriftAngleFull,
    float DriftLoss)
{
    /// <summary>One report line after "car N level L: ".</summary>
    public string Line() =>
        $"0-100 {ZeroToHundred:0.00} s, top {TopSpeed:0} km/h, 100-0 {HundredToZero:0.0} m, " +
        $"lateral {LateralAt60:0.00} g at 60, {LateralAt120:0.00} g at 120, " +
        $"drift {DriftAngleHalf:0}/{DriftAngleFull:0} deg, drift loss {DriftLoss:0.0} km/h/s";
}
