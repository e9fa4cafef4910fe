namespace NitroDrift.Race;

/// <summary>A classic race: the first three places win three, two and one star.</summary>
public sealed class GC_Classics : GameControll
{
    public GC_Classics(GamePlay play, RaceScreens screens, RaceServices services) : base(play, screens, services) { }

    public override void CalculateStar(int rank) => RecordStars(PodiumStars(rank));

    /// <summary>Stars of the classic and elimination races: 3, 2, 1 for the podium, nothing below it.</summary>
    public static int? PodiumStars(int rank) => rank switch { 1 => 3, 2 => 2, 3 => 1, _ => null };
}
