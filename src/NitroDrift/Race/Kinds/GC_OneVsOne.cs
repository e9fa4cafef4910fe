namespace NitroDrift.Race;

/// <summary>One against one: winning gives three stars; losing offers none, so the map keeps what it had.</summary>
public sealed class GC_OneVsOne : GameControll
{
    public GC_OneVsOne(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services) { }

    public override void CalculateStar(int rank) => RecordStars(GC_TestDrive.WinnerStars(Player?.Rank ?? rank));
}
