/*
 * Records the screens' requests as short strings in Calls, so a test can compare their order and
 * arguments in one assertion. Callbacks run inside the call that receives them, which lets a
 * screen's follow-up finish without waiting for a real ad or video.
 */
using NitroDrift.Progression;
using NitroDrift.UI.Race;

namespace NitroDrift.Tests.UI.Race;

/// <summary>A race link that writes down what the screens asked for; videos end as <see cref="VideoWatched"/> says.</summary>
internal sealed class RecordingLink : RaceLink
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Read when a video is requested, so a test must set it before the action that asks for one.
    /// </summary>
    public bool VideoWatched = true;

    public override void UseFull(bool fromInfo, bool openSheet) => Calls.Add($"nitro {fromInfo} {openSheet}");
    public override void NextCamera() => Calls.Add("camera");
    /// <summary>
    /// Passes on to the base version too, after recording, so pausing keeps its real effect besides
    /// the entry.
    /// </summary>
    public override void GamePause(bool resume) { Calls.Add(resume ? "run" : "freeze"); base.GamePause(resume); }
    public override void NativeAd(string placement) => Calls.Add("ad " + placement);
    /// <summary>
    /// Recorded before the continuation runs, so calls made by it are listed after "interstitial".
    /// </summary>
    public override void Interstitial(Action then) { Calls.Add("interstitial"); then(); }
    public override void ShowBanner() => Calls.Add("banner on");
    public override void HideBanner() => Calls.Add("banner off");
    public override void RewardedVideo(Action<bool> done) { Calls.Add("video"); done(VideoWatched); }
    public override void GrantReward(AdGetType kind) => Calls.Add("grant " + kind);
    public override void LoadScene(string name) => Calls.Add("load " + name);
    public override void RestartRace() => Calls.Add("restart");
    public override void OpenSiblingGame(int i) => Calls.Add("game " + i);
    public override void RateGame() => Calls.Add("rate");
    public override void ShareGame() => Calls.Add("share");
    public override void SubmitStars(int stars) => Calls.Add("score " + stars);
    public override void ShowLeaderboard() => Calls.Add("leaderboard");
    public override void ShowAchievements() => Calls.Add("achievements");
    public override void UnlockStarAchievements(int stars) => Calls.Add("unlock " + stars);
}
