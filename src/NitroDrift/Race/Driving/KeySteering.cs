namespace NitroDrift.Race.Driving;

/// <summary>
/// Steering from keys and the d-pad, which are only on or off: held, the steer builds towards a
/// lock; let go, it eases back to straight. Fast enough to aim a car through a bend with short
/// presses, and in a drift a held key asks for part lock, so the drift angle can be held.
/// </summary>
public static class KeySteering
{
    /// <summary>Arrow layout, steer per second: full lock from straight in a quarter of a second.</summary>
    public const float ArrowRate = 4f;
    /// <summary>Tilt layout: the rate a held key builds up to (per second), over the first <see cref="TiltRampUp"/> s of the press.</summary>
    public const float TiltRate = 5f;
    /// <summary>
    /// Seconds a key is held before the tilt steers at its full rate: a tap of a tenth of a second
    /// is a small correction (0.17), a held key reaches full lock in 0.28 s.
    /// </summary>
    public const float TiltRampUp = 0.15f;
    /// <summary>Let go, the steer eases back at this rate (1/s): 90 % of the way in 0.12 s.</summary>
    public const float Return = 20f;
    /// <summary>What a held key asks for while the car drifts: about the lock that holds a drift at a steady angle.</summary>
    public const float DriftLock = 0.6f;

    /// <summary>
    /// One frame of a key held towards <paramref name="direction"/> (-1 or 1): the other way goes
    /// straight at once, then the steer builds by <paramref name="rate"/> up to <paramref name="lockTo"/>;
    /// beyond it (a drift asking for less than the car had) it eases down to it.
    /// </summary>
    public static float Towards(float steer, int direction, float rate, float lockTo, float dt)
    {
        if (MathF.Sign(steer) == -direction) steer = 0f;
        float target = direction * lockTo;
        if (MathF.Abs(steer) > lockTo) return Ease(steer, target, Return, dt);
        float next = steer + direction * rate * dt;
        return direction > 0 ? MathF.Min(next, target) : MathF.Max(next, target);
    }

    /// <summary>The tilt layout's rate after the key has been held <paramref name="heldFor"/> seconds.</summary>
    public static float TiltRateAfter(float heldFor) => TiltRate * Math.Clamp(heldFor / TiltRampUp, 0f, 1f);

    /// <summary>Moves from towards to by a share of the way that grows with <paramref name="rate"/> × dt.</summary>
    public static float Ease(float from, float to, float rate, float dt) => from + (to - from) * Math.Clamp(rate * dt, 0f, 1f);
}
