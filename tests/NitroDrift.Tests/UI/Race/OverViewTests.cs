/*
 * Shows the result sheet of a race with made-up figures and checks its texts, its stars and what
 * its buttons ask for. The constructor builds the race screens over a fresh profile and a
 * RecordingLink, which lists each outside request as a short text. Tests step the engine 90 times
 * after Show, because the coin figures count up over several steps and are final only then.
 */
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Race;

namespace NitroDrift.Tests.UI.Race;

public sealed class OverViewTests
{
    private readonly RecordingLink link = new();
    private readonly RaceScreensLayout.Screens s;

    public OverViewTests()
    {
        Profile.FreshStore();
        Profile.Start();
        s = RaceScreensLayout.Build(link, Profile.ForRace());
        GameEngine.Step(1);
    }

    private static string TextOf(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The rows cover seconds padded to two digits (1:05.07), a race without stars or bonus times,
    /// and two-digit minutes with larger bonuses.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0.074f, 2, 2, 2.7f, 2.7f, 12.4f, "1:05.07")]
    [InlineData(0, 59, 0f, 7, 0, 0f, 0f, 0f, "0:59.00")]
    [InlineData(12, 0, 0.5f, 1, 3, 31.2f, 9.9f, 95f, "12:00.50")]
    public void TheSheetShowsTheRecordAndItsCoinLinesCountUpToItsTotal(int min, int sec, float ms, int rank, int stars,
        float fly, float nos, float safe, string time)
    {
        var oa = new OverArgs(min, sec, ms, rank, stars, fly, nos, safe);
        // The finish picture comes first and the sheet stays hidden until Show replaces it with
        // the figures.
        s.Results.ShowFinish();
        GameEngine.Step(1);
        Assert.True(s.Results.imgUP!.SceneObject.ActiveSelf);
        Assert.False(s.Results.imgOverSettle!.SceneObject.ActiveSelf);

        s.Results.Show(oa);
        GameEngine.Step(1);
        Assert.False(s.Results.imgUP.SceneObject.ActiveSelf);
        Assert.Equal(time, TextOf("txtTime"));
        Assert.Equal(rank.ToString(), TextOf("txtRank"));
        // One step after Show the total must still be on its way up. With no coins there is
        // nothing to count, so the check is left out.
        if (oa.AllCoins > 0) Assert.True(int.Parse(TextOf("txtCoins")) < oa.AllCoins, "the total counts up");

        GameEngine.Step(90);
        // every line that pays is on the sheet, so the lines add up to the total
        var lines = new[] { "txtStarCoins", "txtFlyCoins", "txtNitroCoins", "txtSafeCoins" }.Select(n => int.Parse(TextOf(n))).ToArray();
        Assert.Equal(new[] { oa.StarCoins, oa.AirCoins, oa.NitroCoins, oa.SafeCoins }, lines);
        Assert.Equal(oa.AllCoins, lines.Sum());
        Assert.Equal(oa.AllCoins.ToString(), TextOf("txtCoins"));
        Assert.Equal(stars.ToString(), TextOf("txtStarCount"));
        // Bonus times are shown as whole seconds with at least two digits, so 2.7 reads "03" and
        // 9.9 reads "10".
        Assert.Equal(new[] { fly, nos, safe }.Select(v => v.ToString("00")), new[] { "txtFlyTime", "txtNitroTime", "txtSafeTime" }.Select(TextOf));
        Assert.Equal(stars, s.Results.stars.Count(st => st.Color == OverView.LitStar));
    }

    /// <summary>
    /// The expected text is split at each bar into calls that must come in that order and with
    /// nothing added, such as the banner going off before the garage loads.
    /// </summary>
    [Theory]
    [InlineData("btnNext", "ad 108|banner off|load Garage")]
    [InlineData("btnRestart", "ad 108|restart")]
    [InlineData("btnGetFreeCoins", "video|grant Coins")]
    [InlineData("btnGetFreeNos", "video|grant Nos")]
    [InlineData("btnRank", "score 7|leaderboard")]
    [InlineData("btnLevel", "unlock 7|achievements")]
    [InlineData("btnRate", "rate")]
    [InlineData("btnShare", "share")]
    [InlineData("btnGame1", "game 1")]
    [InlineData("btnGame2", "game 2")]
    public void EveryButtonOfTheSheetDoesItsOneThing(string button, string expected)
    {
        // The 7 stars return as the number in "score 7" and "unlock 7", so these calls must carry
        // the profile's star count and not the 3 stars of this race.
        Profile.GiveStars(7);
        s.Results.ShowFinish();
        s.Results.Show(new OverArgs(1, 0, 0, 1, 3, 0, 0, 0));
        GameEngine.Step(90);
        // Drops the calls made while the sheet was opening, leaving those of the click.
        link.Calls.Clear();
        UiTestDriver.Click(button);
        Assert.Equal(expected.Split('|'), link.Calls);
    }

    [Fact]
    public void AClosedVideoGrantsNothing()
    {
        link.VideoWatched = false;
        s.Results.Show(new OverArgs());
        GameEngine.Step(90);
        link.Calls.Clear();
        UiTestDriver.Click("btnGetFreeCoins");
        UiTestDriver.Click("btnGetFreeNos");
        // Both buttons ask for the video, but no grant follows one that was not watched to its
        // end.
        Assert.Equal(new[] { "video", "video" }, link.Calls);
    }
}
