namespace NitroDrift.Progression;

/// <summary>The five map groups; the number indexes every per-group table.</summary>
public enum MapGroup
{
    Amateur = 0,
    Urban = 1,
    Club = 2,
    Professional = 3,
    Classic = 4,
}
