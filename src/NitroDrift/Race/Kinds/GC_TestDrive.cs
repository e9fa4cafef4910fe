namespace NitroDrift.Race;

/// <summary>A test drive: winning gives three stars, second place records none, the rest nothing.</summary>
public sealed class GC_TestDrive : GameControll
{
    public GC_TestDrive(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services) { }

    public override void CalculateStar(int rank) => RecordStars(WinnerStars(rank));

    /// <summary>3 for a win, 0 (recorded) for second place, nothing otherwise.</summary>
    public static int? WinnerStars(int rank) => rank switch { 1 => 3, 2 => 0, _ => null };
}
