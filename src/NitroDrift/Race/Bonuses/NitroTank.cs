namespace NitroDrift.Race;

/// <summary>
/// The nitro in the player's car: a tank measured in boost-seconds at level 1 and the boost that
/// burns it, level 0 (off), 1 or 2. It only keeps the figures; what a boost does to the car, the
/// camera and the sound is the controller's.
/// </summary>
public sealed class NitroTank
{
    /// <summary>Tank drained per second and boost level.</summary>
    public const float DrainPerLevel = 1.5f;
    /// <summary>Drifting refills the tank up to this, past the car's capacity if need be.</summary>
    public const float DriftRefillLimit = 30f;
    /// <summary>Less than this in the tank starts no boost without a canister.</summary>
    public const float BoostMinimum = 2f;
    public const int TopLevel = 2;

    public NitroTank(float capacity)
    {
        Capacity = capacity;
        Content = capacity;
    }

    /// <summary>The car's own tank size (its fuel upgrade).</summary>
    public float Capacity { get; }
    public float Content { get; private set; }
    /// <summary>Boost level 0, 1 or 2.</summary>
    public int Level { get; private set; }
    public bool IsBurning { get; private set; }
    /// <summary>Seconds of the boost burning now, and of every boost of the race.</summary>
    public float BurnSeconds { get; private set; }
    public float TotalBurnSeconds { get; private set; }

    /// <summary>Gauge fill 0..1 (a tank over its capacity after drifting shows full).</summary>
    public float Fill => Capacity > 0 ? Math.Clamp(Content / Capacity, 0f, 1f) : 0f;
    public bool HoldsABoost => Content >= BoostMinimum;

    /// <summary>
    /// Adds nitro up to the capacity; true when some did not fit. A tank a drift has filled past
    /// its capacity keeps what it holds: a pick-up never takes nitro away.
    /// </summary>
    public bool Add(float amount)
    {
        if (Content >= Capacity) return amount > 0f;
        Content += amount;
        if (Content <= Capacity) return false;
        Content = Capacity;
        return true;
    }

    /// <summary>A canister: the tank full at once.</summary>
    public void FillUp() => Content = Capacity;

    public void Empty() => Content = 0f;

    /// <summary>Drifting without a boost: a second of drift gives a second of nitro, up to <see cref="DriftRefillLimit"/>; true when it added.</summary>
    public bool DriftRefill(float dt)
    {
        if (Content >= DriftRefillLimit) return false;
        Content += dt;
        return true;
    }

    /// <summary>The boost one level up (the first raise lights it); returns the new level.</summary>
    public int Raise()
    {
        IsBurning = true;
        return ++Level;
    }

    /// <summary>One step of a lit boost; false when the tank is dry (the boost must end).</summary>
    public bool Burn(float dt)
    {
        if (Content <= 0f) return false;
        BurnSeconds += dt;
        TotalBurnSeconds += dt;
        Content -= dt * Level * DrainPerLevel;
        return true;
    }

    /// <summary>The boost is over: level 0, the current burn forgotten (the race's total stays).</summary>
    public void PutOut()
    {
        IsBurning = false;
        Level = 0;
        BurnSeconds = 0f;
    }
}
