/*
 * Loads the Demo scene without a window and checks that its controls act on the objects they are
 * meant to drive. The constructor rebuilds the scene for each test, so a test may change sliders,
 * materials or the audio backend without upsetting the next. Buttons are clicked by name through
 * UiTestDriver, while the slider and dropdown are set directly.
 */
using NitroDrift.Desktop.Demo;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests;

/// <summary>The demonstration scene built headless: everything it shows is wired up.</summary>
public class DemoSceneTests
{
    /// <summary>
    /// Scenes must be registered before one can be loaded by name, and the two frames let the new
    /// scene settle before a test looks at it.
    /// </summary>
    public DemoSceneTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        PlatformPrefs.InitializeInMemory();
        GameRun.RegisterScenes();
        SceneManager.LoadSceneNow(DemoScene.Name);
        GameEngine.Step(2);
    }

    [Fact]
    public void ShowsALitCarWithAShadowUnderASkyWithFog()
    {
        Assert.NotNull(Camera.Main);
        Assert.NotNull(DirectionalLight.Main);
        Assert.Contains(MeshRenderer.Active, r => r.ShadowBlob);
        Assert.True(RenderSettings.FogEnabled);
        Assert.False(Camera.Main!.GetComponent<RadialBlur>()!.Enabled);
    }

    [Fact]
    public void ButtonToastsAndPlaysASound()
    {
        var audio = new RecordingAudio();
        // The recorder has to be in place before the click, or the sound would go to the previous
        // backend.
        GameEngine.Audio = audio;

        UiTestDriver.Click("Play Button");
        GameEngine.Step(5);

        Assert.Equal("Click! You should hear a sound.", SceneObject.Find("Toast Text")!.GetComponent<Text>()!.Value);
        Assert.True(SceneObject.Find("Toast")!.ActiveSelf);
        Assert.Single(audio.Played);
    }

    [Fact]
    public void SliderSpinsTheTurntableAndTheDropDownRepaints()
    {
        var spinner = SceneObject.FindObjectOfType<DemoSpinner>()!;
        SceneObject.Find("Speed Slider")!.GetComponent<Slider>()!.Value = 75;
        // No frame is stepped after the value is set, so the change has to reach the spinner at
        // once.
        Assert.Equal(75, spinner.Speed);

        var body = SceneObject.Find("Body")!.GetComponent<MeshRenderer>()!;
        SceneObject.Find("Paint Dropdown")!.GetComponent<Dropdown>()!.Value = 2;
        Assert.Equal(DemoPalette.Paints[2].Color, body.Material!.Color);
    }

    [Fact]
    public void BlurButtonSwitchesTheCameraEffect()
    {
        // The blur starts switched off, so the first click turns it on and the second off again.
        UiTestDriver.Click("Blur Button");
        Assert.True(Camera.Main!.GetComponent<RadialBlur>()!.Enabled);
        UiTestDriver.Click("Blur Button");
        Assert.False(Camera.Main!.GetComponent<RadialBlur>()!.Enabled);
    }
}
