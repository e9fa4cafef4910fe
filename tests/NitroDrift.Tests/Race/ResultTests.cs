using NitroDrift.Race;

namespace NitroDrift.Tests.Race;

public sealed class ResultTests
{
    [Fact]
    public void CoinLinesTruncateAirborneTimeAfterMultiplyingAndTheOthersBefore()
    {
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

    [Theory]
    [InlineData(1, 40, 0f, 3)]
    [InlineData(1, 50, 0.01f, 1)]
    [InlineData(1, 50, 0f, 2)]
    [InlineData(2, 0, 0.5f, null)]
    public void TimeLimitStarsFollowTheMarginLeft(int minute, int second, float fraction, int? stars) =>
        Assert.Equal(stars, GC_LimitTime.TimeStars(120f, minute, second, fraction));

    [Theory]
    [InlineData(100f, "01:40:00")]
    [InlineData(110f, "01:50:00")]
    [InlineData(120f, "02:00:00")]
    public void ThresholdsReadAsMinutesSecondsAndHundredths(float time, string text) =>
        Assert.Equal(text, RaceFormat.Threshold(time));

    [Theory]
    [InlineData(0f, "00")]
    [InlineData(0.074f, "07")]
    [InlineData(0.5f, "50")]
    [InlineData(0.996f, "99")]
    public void HundredthsAreTheWholeHundredthsPassed(float fraction, string text) => Assert.Equal(text, RaceFormat.Hundredths(fraction));

    [Theory]
    [InlineData(5f, "05:")]
    [InlineData(0f, "00:")]
    public void ClockPartsArePaddedAndFollowedByAColon(float value, string text) => Assert.Equal(text, RaceFormat.ClockPart(value));
}
