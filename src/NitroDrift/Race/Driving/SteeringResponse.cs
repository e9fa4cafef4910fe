namespace NitroDrift.Race.Driving;

/// <summary>
/// How quickly the player's steering acts, measured by <see cref="SteeringResponseProbe"/>: seconds
/// from the press to full lock (NaN when the steering settles short of it) and to 90 % of the steady
/// yaw rate, the steer it settles at, and seconds from the release until the steer is centred and
/// until the car's yaw rate is down to a tenth of what it was.
/// </summary>
public readonly record struct SteeringResponse(float FullLock, float Yaw90, float SteadySteer, float SteerCentred, float Straight)
{
    public string Line() =>
        $"full lock {Seconds(FullLock)}, 90 % yaw {Seconds(Yaw90)}, steady steer {SteadySteer:0.00}, " +
        $"released: steer centred {Seconds(SteerCentred)}, turning stops {Seconds(Straight)}";

    private static string Seconds(float s) => float.IsNaN(s) ? "never" : $"{s:0.00} s";
}
