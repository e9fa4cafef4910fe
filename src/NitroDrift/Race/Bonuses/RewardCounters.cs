namespace NitroDrift.Race;

/// <summary>
/// The driving-style seconds the results pay for: airborne time (the current jump and the race's
/// total) and safe driving (counted only after a while without a hard hit, and only at speed).
/// </summary>
public sealed class RewardCounters
{
    /// <summary>Seconds without a hard hit before safe driving counts.</summary>
    public const float SafeWait = 30f;

    private float sinceHardHit;

    public float JumpSeconds { get; private set; }
    public float AirSeconds { get; private set; }
    /// <summary>Safe-driving seconds of the race (a hard hit restarts the wait, not the figure).</summary>
    public float SafeSeconds { get; private set; }

    /// <summary>One step in the air at speed.</summary>
    public void Fly(float dt)
    {
        JumpSeconds += dt;
        AirSeconds += dt;
    }

    /// <summary>On the ground (or too slow): the jump is over; true when one was counting.</summary>
    public bool Land()
    {
        bool wasFlying = JumpSeconds > 0f;
        JumpSeconds = 0f;
        return wasFlying;
    }

    /// <summary>One step of the race; true when it counted as safe driving.</summary>
    public bool DriveSafely(float dt, bool fastEnough)
    {
        sinceHardHit += dt;
        if (sinceHardHit <= SafeWait || !fastEnough) return false;
        SafeSeconds += dt;
        return true;
    }

    /// <summary>A hard hit against a wall or an opponent: the wait starts again.</summary>
    public void HardHit() => sinceHardHit = 0f;
}
