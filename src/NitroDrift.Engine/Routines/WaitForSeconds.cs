namespace NitroDrift.Engine;

/// <summary>Resume after this many scaled seconds (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; }
    public WaitForSeconds(float seconds) => Seconds = seconds;
}
