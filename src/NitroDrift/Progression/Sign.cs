using System.Collections;
using NitroDrift.Engine;
using NitroDrift.Progression.Tables;

namespace NitroDrift.Progression;

/// <summary>
/// The seven-step daily sign-in panel. The next step becomes claimable one whole day (24 h on
/// the local clock, not at midnight) after the previous claim; after the seventh claim no step
/// is offered again. The component sits on the panel object, so hiding the panel also ends the
/// waiting routine.
/// </summary>
public sealed class Sign : Behaviour
{
    public const int StepCount = 7;
    private static readonly DateTime DefaultLastSign = new(2017, 12, 2, 10, 30, 5, DateTimeKind.Local);

    public readonly string SIGNNUM = "SIGNNUM";
    public readonly string Year = "Year_STR";
    public readonly string Month = "Month_STR";
    public readonly string Day = "Day_STR";
    public readonly string Hour = "Hour_STR";
    public readonly string Minute = "Minute_STR";
    public readonly string Second = "Second_STR";

    public int Claimed { get; set; }
    public DateTime LastClaim { get; set; } = DefaultLastSign;
    public Button? btnClose;
    public Button[] btnSigns = Array.Empty<Button>();
    public Image[] Geteds = Array.Empty<Image>();

    private Routine? updateTime;
    private PlayerManager? profile;

    /// <summary>The profile the claims are paid into; without one a claim pays nothing.</summary>
    public void Bind(PlayerManager profile) => this.profile = profile;

    /// <summary>Loads the claim state, wires the buttons and hides the panel; once per menu wake.</summary>
    public void Init()
    {
        LastClaim = ReadLastSign();
        Claimed = SavedValue.Int(SIGNNUM, 0, 0, StepCount);
        btnClose?.OnClick.AddListener(OnBtnCloseClick);
        SceneObject.SetActive(false);
        foreach (var b in btnSigns) b?.OnClick.AddListener(OnBtnSignClick);
    }

    public void ShowSign()
    {
        SceneObject.SetActive(true);
        StopRoutine(updateTime);
        updateTime = null;
        for (int i = 0; i < Geteds.Length; i++)
        {
            if (i < btnSigns.Length) btnSigns[i]?.SceneObject.SetActive(false);
            Geteds[i]?.SceneObject.SetActive(i < Claimed);
        }
        if (Claimed <= StepCount - 1) updateTime = StartRoutine(UpdateTime(), nameof(UpdateTime));
    }

    public void OnBtnSignClick() => GetArardAndUplastSign();

    public void OnBtnCloseClick()
    {
        StopRoutine(updateTime);
        updateTime = null;
        SceneObject.SetActive(false);
    }

    /// <summary>A day's reward can be claimed now (the garage marks its Daily button).</summary>
    public bool RewardWaiting => Claimed < StepCount && DaysSinceLastSign() >= 1;

    /// <summary>Whole days since the last claim; 23 h 59 min is still 0, a clock set back gives less than 0.</summary>
    public int DaysSinceLastSign() => (LocalClock.Now - LastClaim).Days;

    /// <summary>Waits, checking once a second, until a day has passed, then offers the next step.</summary>
    public IEnumerator UpdateTime()
    {
        while (DaysSinceLastSign() < 1)
            yield return new WaitForSeconds(1f);
        if (Claimed < btnSigns.Length) btnSigns[Claimed]?.SceneObject.SetActive(true);
        updateTime = null;
    }

    /// <summary>Grants the current step, records the claim and closes the panel.</summary>
    public void GetArardAndUplastSign()
    {
        // a click can only come from the offered button; this guards a stray call after the last step
        if (Claimed < 0 || Claimed >= SignRewardTable.Steps.Length || DaysSinceLastSign() < 1) return;

        var reward = SignRewardTable.Steps[Claimed];
        var pm = profile;
        // the reward and the claim reach the disk together: never paid twice, never claimed unpaid
        using (PlatformPrefs.Together())
        {
            if (pm != null)
            {
                pm.AddTickets(reward.Diamonds);
                if (reward.Coins > 0) pm.AddCoins(reward.Coins);
            }
            LastClaim = LocalClock.Now;
            Claimed++;
            TypedPrefs.SetInt(SIGNNUM, Claimed);
            TypedPrefs.SetInt(Year, LastClaim.Year);
            TypedPrefs.SetInt(Month, LastClaim.Month);
            TypedPrefs.SetInt(Day, LastClaim.Day);
            TypedPrefs.SetInt(Hour, LastClaim.Hour);
            TypedPrefs.SetInt(Minute, LastClaim.Minute);
            TypedPrefs.SetInt(Second, LastClaim.Second);
            TypedPrefs.Flush();
        }
        ScreenHooks.RaiseMessage(reward.Message);
        ScreenHooks.RaiseWalletChanged();

        ShowSign();
        OnBtnCloseClick();
    }

    private DateTime ReadLastSign()
    {
        int y = TypedPrefs.GetInt(Year, DefaultLastSign.Year);
        int mo = TypedPrefs.GetInt(Month, DefaultLastSign.Month);
        int d = TypedPrefs.GetInt(Day, DefaultLastSign.Day);
        int h = TypedPrefs.GetInt(Hour, DefaultLastSign.Hour);
        int mi = TypedPrefs.GetInt(Minute, DefaultLastSign.Minute);
        int s = TypedPrefs.GetInt(Second, DefaultLastSign.Second);
        try
        {
            return new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            // a damaged date must not cost the player the sign-in: treat it as long past
            Log.Warning($"Saved sign-in time {y}-{mo}-{d} {h}:{mi}:{s} is not a date; using the default");
            return DefaultLastSign;
        }
    }
}
