using System.Collections;
using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// The results screen: the finish banner, then the settlement sheet of the race (rank, time,
/// stars, the coin lines counting up to their total) with the ways on: garage, the same race
/// again, rewarded videos, leaderboard, achievements, rating, sharing and the sibling games.
/// It only shows the result; the race credited the coins before it opened.
/// </summary>
public sealed class OverView : PanelBase<OverView>, IRaceResults
{
    /// <summary>How long the coin lines take to count up, real seconds.</summary>
    public const float CountSeconds = 1.2f;
    public static readonly Color LitStar = Color.White;

    public MessageWindow? ToastWindow { get; set; }
    public Button? btnRank, btnLevel, btnShare, btnRestart, btnNext, btnGetFreeNos, btnGetFreeCoins;
    public Button? btnRate, btnRate2, btnGame1, btnGame2, btnClose;
    public Button? btnCloseUp, btnGarageGift, btnGarageNextCar, btnGarageUpCar;
    public Text? txtRank, txtTime, txtStarCount, txtStarCoins, txtFlyTime, txtFlyCoins, txtNitroTime, txtNitroCoins, txtSafeTime, txtSafeCoins, txtCoins;
    public Image? imgRate, imgOverSettle, imgUP;
    public Image[] stars = Array.Empty<Image>();

    public RaceLink Link { get; set; } = new();

    private MapManager? career;

    /// <summary>The career whose star total the results submit.</summary>
    public void Bind(MapManager? career) => this.career = career;

    private int adtype;

    /// <summary>The record on the sheet (null before the race end).</summary>
    public OverArgs? Shown { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnRank, OnBtnRankClick);
        RegisterBtn(btnLevel, OnBtnLevelClick);
        RegisterBtn(btnRate, () => Link.RateGame());
        RegisterBtn(btnRate2, () => Link.RateGame());
        RegisterBtn(btnShare, () => Link.ShareGame());
        RegisterBtn(btnRestart, OnBtnRestartClick);
        RegisterBtn(btnNext, OnBtnNextClick);
        RegisterBtn(btnGame1, OnBtnGameClick, 1);
        RegisterBtn(btnGame2, OnBtnGameClick, 2);
        RegisterBtn(btnClose, () => imgRate?.SceneObject.SetActive(false));
        RegisterBtn(btnGetFreeNos, OnBtnGetFreeNosClick, 0);
        RegisterBtn(btnGetFreeCoins, OnBtnGetFreeNosClick, 1);
        ToastWindow?.Init();
        if (btnNext != null) SetDefaultFocus(btnNext);
    }

    public void ShowFinish()
    {
        Link.ShowBanner();
        UIRoot?.SetActive(true);
        imgOverSettle?.SceneObject.SetActive(false);
        imgRate?.SceneObject.SetActive(false);
        imgUP?.SceneObject.SetActive(true);
    }

    public void Show(OverArgs oa)
    {
        Shown = oa;
        UIRoot?.SetActive(true);
        for (int i = 0; i < oa.Stars && i < stars.Length; i++) stars[i].Color = LitStar;
        if (txtRank != null) txtRank.Value = oa.Rank.ToString();
        if (txtTime != null) txtTime.Value = RaceFormat.RaceTime(oa.Minute, oa.Second, oa.Fraction);
        if (txtStarCount != null) txtStarCount.Value = oa.Stars.ToString();
        if (txtFlyTime != null) txtFlyTime.Value = ResultFormat.Seconds(oa.AirSeconds);
        if (txtNitroTime != null) txtNitroTime.Value = ResultFormat.Seconds(oa.NitroSeconds);
        if (txtSafeTime != null) txtSafeTime.Value = ResultFormat.Seconds(oa.SafeSeconds);
        imgOverSettle?.SceneObject.SetActive(true);
        imgUP?.SceneObject.SetActive(false);
        StopRoutine(nameof(CountCoins));
        StartRoutine(CountCoins(oa), nameof(CountCoins));
    }

    /// <summary>The coin lines and the total count up together and end on the record's figures.</summary>
    public IEnumerator CountCoins(OverArgs oa)
    {
        for (float t = 0; t < CountSeconds; t += Time.UnscaledDeltaTime)
        {
            SetCoins(oa, t / CountSeconds);
            yield return null;
        }
        SetCoins(oa, 1f);
    }

    private void SetCoins(OverArgs oa, float k)
    {
        int Part(int v) => k >= 1f ? v : (int)(v * k);
        if (txtStarCoins != null) txtStarCoins.Value = Part(oa.StarCoins).ToString();
        if (txtFlyCoins != null) txtFlyCoins.Value = Part(oa.AirCoins).ToString();
        if (txtNitroCoins != null) txtNitroCoins.Value = Part(oa.NitroCoins).ToString();
        if (txtSafeCoins != null) txtSafeCoins.Value = Part(oa.SafeCoins).ToString();
        if (txtCoins != null) txtCoins.Value = Part(oa.AllCoins).ToString();
    }

    public void OnBtnRankClick()
    {
        Link.SubmitStars(career?.TotalStars ?? 0);
        Link.ShowLeaderboard();
    }

    public void OnBtnLevelClick()
    {
        Link.UnlockStarAchievements(career?.TotalStars ?? 0);
        Link.ShowAchievements();
    }

    public void OnBtnRestartClick()
    {
        Link.NativeAd(RaceLink.ResumePlacement);
        Link.RestartRace();
    }

    public void OnBtnNextClick()
    {
        Link.NativeAd(RaceLink.ResumePlacement);
        Link.HideBanner();
        Link.LoadScene(RaceLink.GarageScene);
    }

    public void OnBtnGameClick(int i) => Link.OpenSiblingGame(i);

    /// <summary>0 asks a video for nitro, 1 for coins; a failed or closed video grants nothing.</summary>
    public void OnBtnGetFreeNosClick(int adtype)
    {
        this.adtype = adtype;
        Link.RewardedVideo(ok =>
        {
            if (!ok) return;
            if (this.adtype == 0) Link.GrantReward(AdGetType.Nos);
            else if (this.adtype == 1) Link.GrantReward(AdGetType.Coins);
        });
    }
}
