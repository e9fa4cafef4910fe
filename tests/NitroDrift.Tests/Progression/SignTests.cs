/*
 * Drives the sign-in reward panel through its buttons, against a clock the tests move by hand.
 * Each test begins with a fresh store, its own log sink, a time of 10:00 and a new panel.
 * OpenAndWait shows the panel and steps the engine so its waiting routine can compare the clock
 * with the last claim, and Claim presses the button that is due. Progress lives in PlatformPrefs,
 * as SIGNNUM and six date parts, so a test can write those values and build the panel again to
 * have them read.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class SignTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    /// <summary>
    /// The clock source is a lambda that reads this field on every call, so assigning it moves the
    /// game's time at once. The panel only reacts when the engine is stepped afterwards.
    /// </summary>
    private DateTime now = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);
    private Sign sign = null!;

    public SignTests()
    {
        Profile.FreshStore();
        // Sink and clock are in place before Profile.Start and OpenMenu, so whatever these log or
        // read of the time already goes through the test's own.
        Log.AddSink(log);
        LocalClock.Source = () => now;
        Profile.Start();
        OpenMenu();
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards. Log is shared by them,
    /// so a sink left behind would go on collecting.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(log);
    }

    /// <summary>The menu scene's sign-in panel: seven claim buttons and seven marks.</summary>
    private void OpenMenu()
    {
        var panel = new SceneObject("Sign");
        // A second call replaces the field, so Offered, Marked and Claim then look at the new
        // panel.
        sign = panel.AddComponent<Sign>();
        sign.btnClose = new SceneObject("Close", panel.Transform).AddComponent<Button>();
        sign.btnSigns = Enumerable.Range(0, 7).Select(i => new SceneObject("Sign" + i, panel.Transform).AddComponent<Button>()).ToArray();
        sign.Geteds = Enumerable.Range(0, 7).Select(i => new SceneObject("Got" + i, panel.Transform).AddComponent<Image>()).ToArray();
        sign.Bind(Profile.Player);
        sign.Init();
    }

    private int[] Offered() => Enumerable.Range(0, 7).Where(i => sign.btnSigns[i].SceneObject.ActiveSelf).ToArray();
    private int[] Marked() => Enumerable.Range(0, 7).Where(i => sign.Geteds[i].SceneObject.ActiveSelf).ToArray();

    /// <summary>Opens the panel and lets the waiting routine look at the clock for a little over a second.</summary>
    private int[] OpenAndWait()
    {
        sign.ShowSign();
        GameEngine.Step(70);
        return Offered();
    }

    /// <summary>
    /// Claimed counts the steps taken, which is also the zero-based index of the next button. After
    /// the seventh claim it is 7, past the end of the array, so this may only be called while a
    /// step is left.
    /// </summary>
    private void Claim() => sign.btnSigns[sign.Claimed].OnClick.Invoke();

    [Fact]
    public void AFreshInstallOffersTheFirstStepAtOnce()
    {
        Assert.False(sign.SceneObject.ActiveSelf);
        Assert.Equal(new[] { 0 }, OpenAndWait());

        Claim();
        // A fresh profile holds 5 tickets, and the first step adds 1.
        Assert.Equal(6, Profile.Player.Tickets);
        Assert.True(log.Contains("Get 1 diamond"));
        Assert.False(sign.SceneObject.ActiveSelf);
        Assert.Equal(1, PlatformPrefs.GetInt("SIGNNUM", 0));
        // The second is read with a default of -1 because the expected value is 0, and a default
        // of 0 would hide a key that was never written.
        Assert.Equal((2026, 3, 10, 10, 0, 0), (PlatformPrefs.GetInt("Year_STR", 0), PlatformPrefs.GetInt("Month_STR", 0),
            PlatformPrefs.GetInt("Day_STR", 0), PlatformPrefs.GetInt("Hour_STR", 0), PlatformPrefs.GetInt("Minute_STR", 0),
            PlatformPrefs.GetInt("Second_STR", -1)));
    }

    [Fact]
    public void TheNextStepComesTwentyFourHoursLaterNotAtMidnight()
    {
        OpenAndWait();
        Claim();

        Assert.Empty(OpenAndWait());
        Assert.Equal(new[] { 0 }, Marked());
        // Only 14.5 hours after the claim at 10:00.
        now = new DateTime(2026, 3, 11, 0, 30, 0);   // past midnight
        Assert.Empty(OpenAndWait());
        // One second short of the full 24 hours.
        now = new DateTime(2026, 3, 11, 9, 59, 59);
        GameEngine.Step(70);
        Assert.Empty(Offered());
        now = new DateTime(2026, 3, 11, 10, 0, 0);
        GameEngine.Step(70);   // the panel stayed open: the routine notices by itself
        Assert.Equal(new[] { 1 }, Offered());
    }

    [Fact]
    public void TheClaimTimeSurvivesAReopenedMenu()
    {
        OpenAndWait();
        Claim();
        // An hour short of the wait. If the reopened panel lost the claim time and used its old
        // default date, the second step would be offered at once.
        now = now.AddHours(23);

        OpenMenu();
        Assert.Equal(1, sign.Claimed);
        Assert.Empty(OpenAndWait());
        Assert.Equal(new[] { 0 }, Marked());
    }

    [Fact]
    public void AClockSetBackOffersNothing()
    {
        OpenAndWait();
        Claim();
        // The time since the claim is now minus 72 hours; the sign matters, as its size alone
        // would pass the 24-hour wait.
        now = now.AddDays(-3);
        Assert.Empty(OpenAndWait());
    }

    [Theory]
    [InlineData(0, 1, 0, "Get 1 diamond")]
    [InlineData(1, 2, 2000, "Get 2000 coins And 2 diamond")]
    [InlineData(2, 3, 5000, "Get 5000 coins And 3 diamond")]
    [InlineData(3, 4, 7000, "Get 7000 coins And 4 diamond")]
    [InlineData(4, 5, 10000, "Get 10000 coins And 5 diamond")]
    [InlineData(5, 6, 12000, "Get 12000 coins And 6 diamond")]
    [InlineData(6, 7, 15000, "Get 15000 coins And 7 diamond")]
    public void EachStepGrantsWhatItsMessageSays(int claimed, int diamonds, int coins, string message)
    {
        // Only the count is written. With no stored claim date the long-past default applies, so
        // the step is due at once; the panel is rebuilt because the constructor's one was set up
        // with a count of 0.
        PlatformPrefs.SetInt("SIGNNUM", claimed);
        OpenMenu();
        Assert.Equal(new[] { claimed }, OpenAndWait());

        Claim();
        Assert.Equal((1000 + coins, 5 + diamonds), (Profile.Player.Coins, Profile.Player.Tickets));
        Assert.Equal(message, log.Messages.Last(m => m.Contains("Get ")).Split(": ").Last());
    }

    [Fact]
    public void TheSeventhClaimEndsTheSignIn()
    {
        for (int day = 0; day < 7; day++)
        {
            Assert.Equal(new[] { day }, OpenAndWait());
            Claim();
            // Exactly 24 hours, the shortest wait that makes the next step due.
            now = now.AddDays(1);
        }
        now = now.AddDays(30);
        Assert.Empty(OpenAndWait());
        Assert.Equal(Enumerable.Range(0, 7), Marked());
        // The coins are 2000 + 5000 + 7000 + 10000 + 12000 + 15000 = 51000, and the tickets 1 + 2
        // + ... + 7 = 28.
        Assert.Equal((1000 + 51000, 5 + 28), (Profile.Player.Coins, Profile.Player.Tickets));

        sign.GetArardAndUplastSign();   // a stray call after the last step grants nothing
        Assert.Equal(7, sign.Claimed);
        Assert.Equal(5 + 28, Profile.Player.Tickets);
    }

    [Fact]
    public void ClosingStopsTheWait()
    {
        OpenAndWait();
        Claim();
        // Nothing is due right after a claim, so the routine is still waiting when the panel is
        // closed.
        sign.ShowSign();
        sign.btnClose!.OnClick.Invoke();
        // Two days make the second step due; a routine that outlived the close would switch its
        // button on here.
        now = now.AddDays(2);
        GameEngine.Step(70);
        Assert.False(sign.SceneObject.ActiveSelf);
        Assert.Empty(Offered());
    }

    [Fact]
    public void ADamagedClaimDateFallsBackToTheDefault()
    {
        // Month 13 cannot form a date, so the whole stored date is dropped, not just the month.
        // The default lies years back, which leaves the first step due.
        PlatformPrefs.SetInt("Month_STR", 13);
        OpenMenu();
        Assert.Equal(new DateTime(2017, 12, 2, 10, 30, 5), sign.LastClaim);
        Assert.Equal(new[] { 0 }, OpenAndWait());
    }
}
