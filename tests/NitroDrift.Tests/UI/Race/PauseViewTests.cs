/*
 * Opens the pause menu, its settings sheet and the get-nitro sheet over a race, and checks what
 * they do to time, sounds, settings and outside requests. The constructor builds the screens with
 * a RecordingLink, shows the controls and then empties the recorded calls, so each test sees its
 * own. Opening a sheet sets the static Time.TimeScale to 0 and pauses the sounds that play;
 * resuming undoes both, while leaving the race stops them. Engine steps go on during a pause, so
 * buttons and keys still answer.
 */
using NitroDrift.Engine;
using NitroDrift.Race.Driving;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Race;

namespace NitroDrift.Tests.UI.Race;

public sealed class PauseViewTests
{
    /// <summary>
    /// A silent clip shared by the test sounds; only their playing and paused states are looked at.
    /// </summary>
    private static readonly AudioClip Loop = new("loop", new float[44100 * 2]);
    private readonly RecordingLink link = new();
    private readonly RaceScreensLayout.Screens s;

    public PauseViewTests()
    {
        Profile.FreshStore();
        Profile.Start();
        s = RaceScreensLayout.Build(link, Profile.ForRace());
        s.Hud.InitInGameScene();
        s.Hud.ShowControls();
        GameEngine.Step(1);
        link.Calls.Clear();
    }

    /// <summary>
    /// With play false the source has a clip but is never started, which gives a sound that a
    /// resume must not wake.
    /// </summary>
    private static AudioSource Sound(string name, bool loop, bool play)
    {
        var a = new SceneObject(name).AddComponent<AudioSource>();
        a.Clip = Loop;
        a.Loop = loop;
        if (play) a.Play();
        return a;
    }

    [Fact]
    public void PausingFreezesTheRaceAndHoldsItsSoundsResumingLetsExactlyThoseGoOnFromWhereTheyWere()
    {
        var engine = Sound("engine", loop: true, play: true);
        var nitro = Sound("nitro", loop: true, play: true);
        var skid = Sound("skid", loop: true, play: false);
        GameEngine.Step(20);
        UiTestDriver.Click("btnPause");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(engine.IsPaused && nitro.IsPaused);

        // TimeSinceStart is race time: 120 further steps must not move it while the scale is 0.
        double race = Time.TimeSinceStart;
        GameEngine.Step(120);
        Assert.Equal(race, Time.TimeSinceStart, 6);
        Assert.True(engine.IsPaused && nitro.IsPaused);

        UiTestDriver.Click("btnResume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(engine.IsPlaying && !engine.IsPaused && nitro.IsPlaying && !nitro.IsPaused);
        Assert.False(skid.IsPlaying);   // what was silent stays silent
        // The whole order counts: the first four calls belong to pausing and the last three to
        // resuming. The banner is on only while the menu is open.
        Assert.Equal(new[] { "ad 101", "interstitial", "banner on", "freeze", "ad 108", "banner off", "run" }, link.Calls);
        Assert.True(s.Hud.UIRoot!.ActiveSelf);
    }

    [Fact]
    public void TheGetNitroSheetFreezesTooAndItsResumeReturnsToTheRace()
    {
        var engine = Sound("engine", loop: true, play: true);
        s.Pause.ShowGetNos();
        GameEngine.Step(1);
        Assert.True(s.Pause.imgNos!.SceneObject.ActiveSelf && !s.Pause.imgPause!.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(engine.IsPaused);
        // Unlike the pause menu, this sheet freezes the race without asking for a banner.
        Assert.DoesNotContain("banner on", link.Calls);

        UiTestDriver.Click("btnNosResume");
        Assert.False(s.Pause.IsShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(engine.IsPaused);
    }

    [Fact]
    public void SettingsWriteThroughAndEscStepsBackFromTheSheetToTheMenuThenToTheRace()
    {
        // Two different volumes, so that sliders filled from the wrong setting would show.
        Profile.Settings.MusicVolume = 0.4f;
        Profile.Settings.SoundVolume = 0.6f;
        s.Pause.ShowPanel();
        GameEngine.Step(1);
        UiTestDriver.Click("btnShowSet");
        Assert.Equal((0.4f, 0.6f), (s.Pause.musicSlider!.Value, s.Pause.soundSlider!.Value));

        // Two clicks bring the sound back to On, while the single click on blur below leaves it
        // Off.
        UiTestDriver.Click("btnSound");
        UiTestDriver.Click("btnSound");
        Assert.Equal(PauseView.On, s.Pause.txtSound!.Value);
        Assert.True(s.Pause.imgSound!.SceneObject.ActiveSelf);
        UiTestDriver.Click("btnBlur");
        Assert.Equal((PauseView.Off, false), (s.Pause.txtBlur!.Value, Profile.Settings.Blur));

        // Unlike the volumes, the control choice is written and handed to the input at once: index
        // 2 becomes ControlMode.Wheel while the sheet is still open.
        s.Pause.dropControl!.Value = 2;
        Assert.Equal(2, Profile.Settings.ControlType);
        Assert.Equal(ControlMode.Wheel, s.Input.Mode);
        s.Pause.musicSlider.Value = 0.9f;
        Assert.Equal(0.4f, Profile.Settings.MusicVolume);   // volumes are saved when the sheet closes

        // The first Escape only closes the settings sheet, which is the moment the 0.9 is saved.
        // The untouched sound volume must stay at 0.6.
        Tap(Key.Escape);
        Assert.True(s.Pause.imgPause!.SceneObject.ActiveSelf);
        Assert.Equal((0.9f, 0.6f), (Profile.Settings.MusicVolume, Profile.Settings.SoundVolume));
        new NitroDrift.Progression.SetManager();   // the saved store read again as at the next start
        Assert.Equal((0.9f, 2, false), (Profile.Settings.MusicVolume, Profile.Settings.ControlType, Profile.Settings.Blur));

        // From the pause menu itself, Escape acts as a resume and sets time going again.
        Tap(Key.Escape);
        Assert.False(s.Pause.IsShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// A null grant means that the video is the only call expected, as when the player closes it
    /// early.
    /// </summary>
    [Theory]
    [InlineData("btnGetFreeCoins", true, "grant Coins")]
    [InlineData("btnGetFreeNos", true, "grant Nos")]
    [InlineData("btnGetFreeCoins", false, null)]
    [InlineData("btnGetFreeNos", false, null)]
    public void FreeRewardsPlayTheVideoFirstAndGrantOnlyWhenItWasWatched(string button, bool watched, string? grant)
    {
        link.VideoWatched = watched;
        s.Pause.ShowPanel();
        GameEngine.Step(1);
        link.Calls.Clear();
        UiTestDriver.Click(button);
        Assert.Equal(grant == null ? new[] { "video" } : new[] { "video", grant }, link.Calls);
    }

    /// <summary>
    /// Both buttons first make the "ad 108" call, which the test adds in front of each row's own
    /// calls.
    /// </summary>
    [Theory]
    [InlineData("btnRestart", "restart|banner on")]
    [InlineData("btnMenu", "load Garage|banner off")]
    public void RestartAndGarageLeaveTheRaceAtFullSpeed(string button, string expected)
    {
        var engine = Sound("engine", loop: true, play: true);
        s.Pause.ShowPanel();
        GameEngine.Step(1);
        link.Calls.Clear();
        UiTestDriver.Click(button);
        Assert.Equal(new[] { "ad 108" }.Concat(expected.Split('|')), link.Calls);
        // The time scale outlives the race, so leaving without setting it back to 1 would freeze
        // whatever loads next.
        Assert.Equal(1f, Time.TimeScale);
        // Leaving ends the engine sound for good; a sound that was only paused could start again.
        Assert.False(engine.IsPlaying);
        // Only a restart puts up the loading picture here.
        Assert.Equal(button == "btnRestart", s.Pause.Load!.ActiveSelf);
    }

    /// <summary>
    /// Press and release each get a step of their own, so the key is seen going down and up and a
    /// second Tap counts as a new press. The cast needs the engine to be running on simulated
    /// input.
    /// </summary>
    private static void Tap(Key key)
    {
        var sim = (SimulatedInput)Engine.Input.Backend;
        sim.SetKey(key, true);
        GameEngine.Step(1);
        sim.SetKey(key, false);
        GameEngine.Step(1);
    }
}
