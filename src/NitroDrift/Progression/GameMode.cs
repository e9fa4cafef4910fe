namespace NitroDrift.Progression;

/// <summary>The race kind of a map.</summary>
public enum GameMode
{
    Classics = 0,
    WeedOut = 1,
    LimitTime = 2,
    TestDrive = 3,
    OneVsOne = 4,
}
