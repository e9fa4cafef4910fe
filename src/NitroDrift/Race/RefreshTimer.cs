namespace NitroDrift.Race;

/// <summary>Paces a HUD text that changes every step: it is rewritten only a few times a second.</summary>
public sealed class RefreshTimer
{
    private float elapsed;

    /// <summary>Counts <paramref name="dt"/>; true (and the count restarts) once more than <paramref name="interval"/> seconds have gone by.</summary>
    public bool Tick(float dt, float interval)
    {
        elapsed += dt;
        if (elapsed <= interval) return false;
        elapsed = 0f;
        return true;
    }
}
