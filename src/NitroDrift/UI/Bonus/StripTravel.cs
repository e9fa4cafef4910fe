using NitroDrift.Engine;

namespace NitroDrift.UI.Bonus;

/// <summary>
/// How far the bonus strip has moved (strip units) a given time into a draw. Its speed is the start
/// speed (units/s) times the speed curve at the share of the draw gone, so the distance is the
/// curve's area so far times start speed and duration. Worked out from the time alone, not summed
/// frame by frame, the strip stops at the same place at any frame rate, and the prize is known
/// before the strip moves.
/// </summary>
public sealed class StripTravel
{
    // the curve's area in even slices of the draw (trapezoids): far finer than a frame
    private const int Slices = 256;
    private readonly float[] area = new float[Slices + 1];

    public float StartSpeed { get; }
    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public StripTravel(AnimationCurve speed, float startSpeed, float duration)
    {
        StartSpeed = startSpeed;
        Duration = duration;
        float last = speed.Evaluate(0f);
        for (int i = 1; i <= Slices; i++)
        {
            float next = speed.Evaluate((float)i / Slices);
            area[i] = area[i - 1] + 0.5f * (last + next) / Slices;
            last = next;
        }
    }

    /// <summary>The whole way the strip goes in the draw.</summary>
    public float Total => StartSpeed * Duration * area[Slices];

    public float At(float seconds)
    {
        if (Duration <= 0f) return Total;
        float u = Math.Clamp(seconds / Duration, 0f, 1f) * Slices;
        int i = Math.Min((int)u, Slices - 1);
        float share = area[i] + (area[i + 1] - area[i]) * (u - i);
        return StartSpeed * Duration * share;
    }
}
