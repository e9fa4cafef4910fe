namespace NitroDrift.Race;

/// <summary>
/// The race time as the HUD shows it: whole minutes, whole seconds 0..59 and the fraction of the
/// running second. The sixtieth second is carried into the minute on the step it is counted, so
/// no time, shown or recorded, ever reads 60 seconds.
/// </summary>
public sealed class RaceClock
{
    public int Minute { get; private set; }
    public int Second { get; private set; }
    /// <summary>Fraction of the running second, 0 &lt;= f &lt; 1.</summary>
    public float Fraction { get; private set; }

    /// <summary>Race time in seconds.</summary>
    public float Seconds => Minute * 60f + Second + Fraction;

    /// <summary>Adds <paramref name="dt"/> seconds; true when a whole second was carried.</summary>
    public bool Advance(float dt)
    {
        Fraction += dt;
        if (Fraction < 1f) return false;
        Fraction -= 1f;
        Second += 1;
        if (Second == 60)
        {
            Minute += 1;
            Second = 0;
        }
        return true;
    }

    /// <summary>Back to 0:00.00 (a practice lap starts).</summary>
    public void Restart() => (Minute, Second, Fraction) = (0, 0, 0f);
}
