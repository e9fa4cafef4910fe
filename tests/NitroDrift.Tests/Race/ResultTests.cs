/*
 * Pins the arithmetic behind a race's outcome: coin lines, stars for each mode and the text of
 * times. The tests call the computations directly with literal inputs and start no engine or
 * scene, so the cases do not depend on each other. The star tests tell null from 0, so a change
 * must keep those two results apart.
 */
using NitroDrift.Race;

namespace NitroDrift.Tests.Race;

public sealed class ResultTests
{
    [Fact]
    public void CoinLinesTruncateAirborneTimeAfterMultiplyingAndTheOthersBefore()
    {
        // Air time gives 2.7 * 5 = 13.5, cut to 13. Nitro and safe time lose their fraction first,
        // 2 * 5 = 10 and 2 * 10 = 20, where multiplying first would give 13 and 27.
        var oa = new OverArgs(1, 5, 0.5f, 2, 2, airSeconds: 2.7f, nitroSeconds: 2.7f, safeSeconds: 2.7f);
        Assert.Equal((200, 13, 10, 20), (oa.StarCoins, oa.AirCoins, oa.NitroCoins, oa.SafeCoins));
        Assert.Equal(243, oa.AllCoins);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, null)]
    public void PodiumPlacesWinStars(int rank, int? stars) => Assert.Equal(stars, GC_Classics.PodiumStars(rank));

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(3, null)]
    public void OnlyAWinCountsInTestDrivesAndDuels(int rank, int? stars) => Assert.Equal(stars, GC_TestDrive.WinnerStars(rank));

    /// <summary>
    /// Against a 120 s limit, 1:40 leaves 20 s for three stars, 1:50 leaves exactly 10 s for two,
    /// and 0.01 s more drops to one. 2:00.5 is over the limit and gives null.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 0f, 3)]
    [InlineData(1, 50, 0.01f, 1)]
    [InlineData(1, 50, 0f, 2)]
    [InlineData(2, 0, 0.5f, null)]
    public void TimeLimitStarsFollowTheMarginLeft(int minute, int second, float fraction, int? stars) =>
        Assert.Equal(stars, GC_LimitTime.TimeStars(120f, minute, second, fraction));

    // One format on every screen: hundredths floored (never "100"), sixty seconds carried.
    [Theory]
    [InlineData(0f, "0:00.00")]
    [InlineData(59.995f, "0:59.99")]
    [InlineData(60f, "1:00.00")]
    [InlineData(65.07f, "1:05.07")]
    [InlineData(98.999f, "1:38.99")]
    [InlineData(119.999f, "1:59.99")]
    [InlineData(600.5f, "10:00.50")]
    public void RaceTimesReadAsMinutesSecondsAndFlooredHundredths(float seconds, string text) =>
        Assert.Equal(text, RaceFormat.RaceTime(seconds));

    /// <summary>
    /// Whole seconds of 60 carry into the minute, as 0:60.01 becomes 1:00.01.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 0.999f, "0:59.99")]
    [InlineData(0, 60, 0.01f, "1:00.01")]
    [InlineData(1, 38, 0.996f, "1:38.99")]
    public void ClockPartsReadTheSame(int minute, int second, float fraction, string text) =>
        Assert.Equal(text, RaceFormat.RaceTime(minute, second, fraction));

    [Fact]
    public void AMapWithoutABestTimeShowsDashes()
    {
        Assert.Equal("--:--.--", RaceFormat.BestTime(false, 0, 0, 0f));
        Assert.Equal("1:05.07", RaceFormat.BestTime(true, 1, 5, 0.07f));
    }
}
