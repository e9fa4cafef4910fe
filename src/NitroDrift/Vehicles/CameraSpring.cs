namespace NitroDrift.Vehicles;

/// <summary>
/// A critically damped spring towards a moving target: follows without overshoot, and its
/// closed-form step stays stable at any frame time.
/// </summary>
public struct CameraSpring
{
    public float Value;
    public float Velocity;

    public CameraSpring(float value) { Value = value; Velocity = 0; }

    /// <summary>Moves towards <paramref name="target"/>; <paramref name="omega"/> (1/s) sets the stiffness.</summary>
    public float Step(float target, float omega, float dt)
    {
        if (dt <= 0) return Value;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = Value - target;
        float temp = (Velocity + omega * change) * dt;
        Velocity = (Velocity - omega * temp) * decay;
        Value = target + (change + temp) * decay;
        return Value;
    }

    public void Snap(float value) { Value = value; Velocity = 0; }
}
