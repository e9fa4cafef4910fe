namespace NitroDrift.Content.Tracks.Checking;

/// <summary>The opponents' speed cap (km/h) and engine torque of one map group.</summary>
public sealed record SpeedGroup(string Name, float MaxSpeed, float Torque)
{
    public static readonly SpeedGroup Amateur = new("Amateur", 130f, 5000f);
    public static readonly SpeedGroup Classic = new("Classic", 160f, 18000f);
}
