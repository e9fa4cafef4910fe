namespace NitroDrift.Race;

/// <summary>
/// Watches the player's heading against the track: facing back down it for <see cref="Seconds"/>
/// raises the wrong-way sign, and the sign staying up as long again puts the car back.
/// </summary>
public sealed class WrongWayWatch
{
    /// <summary>Seconds of wrong-way driving before the sign, and after it before the car is put back.</summary>
    public const float Seconds = 2f;
    /// <summary>Degrees between the car and the track direction that count as the wrong way.</summary>
    public const float Angle = 130f;

    private float wrongFor, signFor;

    public bool SignUp { get; private set; }

    /// <summary>One step with the angle (degrees) between the track direction and the car.</summary>
    public WrongWayEvent Watch(float angle, float dt)
    {
        var happened = WrongWayEvent.None;
        if (angle > Angle) wrongFor += dt;
        else
        {
            wrongFor = 0f;
            signFor = 0f;
            if (SignUp) happened = WrongWayEvent.SignCleared;
            SignUp = false;
        }
        if (wrongFor >= Seconds && !SignUp)
        {
            SignUp = true;
            wrongFor = 0f;
            happened = WrongWayEvent.SignRaised;
        }
        if (!SignUp) return happened;
        signFor += dt;
        if (signFor <= Seconds) return happened;
        wrongFor = 0f;
        SignUp = false;
        signFor = 0f;
        return WrongWayEvent.PutBack;
    }
}
