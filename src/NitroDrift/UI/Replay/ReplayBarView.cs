using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Replay;
using NitroDrift.UI.Framework;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.UI.Replay;

/// <summary>
/// The controls of a replay being watched: pause, normal speed, twice and four times as fast,
/// the next camera, and leave (Esc). The race's cameras and HUD show it; the replay itself runs
/// on the race's physics steps, so a faster one only runs more steps a frame.
/// </summary>
public sealed class ReplayBarView : PanelBase<ReplayBarView>
{
    /// <summary>The speeds offered, in order; the buttons and keys 1, 2 and 4 pick them.</summary>
    public static readonly float[] Speeds = { 1f, 2f, 4f };
    /// <summary>How long the finished replay stays before the garage comes back.</summary>
    public const float SecondsAfterTheEnd = 4f;

    public Button? btnReplayPause, btnReplayLeave, btnReplayCamera;
    public Button?[] btnReplaySpeeds = new Button?[Speeds.Length];
    public Text? txtReplayState, txtReplayPause;

    private static readonly Key[] SpeedKeys = { Key.Alpha1, Key.Alpha2, Key.Alpha4 };
    private RacePlayback? playback;
    private Action? leave, nextCamera;
    private float afterEnd;
    private bool left;

    public float Speed { get; private set; } = 1f;
    public bool Paused { get; private set; }

    /// <summary>The replay to watch, what leaving does (back to the garage) and the camera button's action.</summary>
    public void Bind(RacePlayback playback, Action leave, Action nextCamera)
    {
        this.playback = playback;
        this.leave = leave;
        this.nextCamera = nextCamera;
        Show();
        ShowState();
    }

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnReplayPause, TogglePause);
        RegisterBtn(btnReplayLeave, Leave);
        RegisterBtn(btnReplayCamera, () => nextCamera?.Invoke());
        for (int i = 0; i < Speeds.Length; i++) RegisterBtn(btnReplaySpeeds[i], SetSpeed, i);
        if (btnReplayPause != null) SetDefaultFocus(btnReplayPause);
    }

    protected override void OnBack() => Leave();

    public void TogglePause()
    {
        Paused = !Paused;
        ShowState();
    }

    public void SetSpeed(int index)
    {
        Speed = Speeds[Math.Clamp(index, 0, Speeds.Length - 1)];
        Paused = false;
        ShowState();
    }

    public void Leave()
    {
        if (left) return;
        left = true;
        Time.TimeScale = 1f;
        leave?.Invoke();
    }

    protected override void OnFrame()
    {
        if (playback == null || left) return;
        for (int i = 0; i < SpeedKeys.Length; i++)
            if (EngineInput.GetKeyDown(SpeedKeys[i])) SetSpeed(i);
        if (EngineInput.GetKeyDown(Key.P)) TogglePause();
        if (EngineInput.GetKeyDown(Key.C)) nextCamera?.Invoke();
        // the race sets its own time scale at the release; the replay's speed rules while it is watched
        Time.TimeScale = Paused ? 0f : Speed;
        if (playback.IsPastTheRecording)
        {
            afterEnd += Time.UnscaledDeltaTime;
            ShowState();
            if (afterEnd >= SecondsAfterTheEnd) Leave();
        }
    }

    private void ShowState()
    {
        if (txtReplayPause != null) txtReplayPause.Value = Paused ? GameTexts.ReplayPlay : GameTexts.ReplayPause;
        for (int i = 0; i < Speeds.Length; i++)
            if (btnReplaySpeeds[i] is { } b && b.TargetGraphic is Image plate)
                plate.Color = UiControls.Fill(Speed == Speeds[i] && !Paused ? ButtonStyle.Accent : ButtonStyle.Secondary);
        if (txtReplayState == null) return;
        txtReplayState.Value = playback?.IsPastTheRecording == true ? GameTexts.ReplayOver
            : Paused ? GameTexts.ReplayPaused : GameTexts.ReplaySpeed.Format(Speed.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
