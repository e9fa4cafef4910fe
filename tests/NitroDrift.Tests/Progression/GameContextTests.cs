using NitroDrift.Ads;
using NitroDrift.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Tests.Progression;

public sealed class GameContextTests
{
    public GameContextTests()
    {
        Profile.FreshStore();
        // This flag is static and could still be true from another test, which would hide a garage
        // load that failed to set it.
        Screen.NeverSleep = false;
        GameScenes.RegisterAll();
    }

    [Fact]
    public void TheGarageSceneStartsEveryManagerOnAFreshInstall()
    {
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);

        Assert.NotNull(GameContext.Current);
        Assert.True(Screen.NeverSleep);
        Assert.Equal("com.quarlin.game", GameOrvo.PackageName);
        Assert.IsType<GameInterfaceImp>(GameInterface.Current);
        var services = GameContext.Current!.Services;
        Assert.NotNull(services.Sound);
        Assert.Same(services.Settings, services.Sound!.Settings);
        Assert.Equal(2, services.Settings.AudioSources.Count);

        Assert.Equal(17, GameContext.Current!.PlayerCars.Length);
        Assert.NotEmpty(GameContext.Current.AiCars);
        Assert.Equal((1000, 5, 3), (Profile.Player.Coins, Profile.Player.Tickets, Profile.Player.Nos));
        Assert.Equal(0, Profile.Cars.Current!.Id);
        Assert.Equal(0, Profile.Maps.Current.Id);
        // the first frame handed the profile's flag to the ad component
        Assert.False(NitroDrift.Ads.AdRequests.AdsRemoved);
        // start-up writes only what it changes: the launch count, car 0, the five first maps, the ad flag,
        // and whether the player is in the EEA (the ad-consent location check of the first start)
        Assert.Equal(new[] { "C.active0", "STR_MAPLOCKED0", "STR_MAPLOCKED10", "STR_MAPLOCKED36", "STR_MAPLOCKED66",
            "STR_MAPLOCKED95", "STR_START", "bRemoveAdsStrSDK", "isLocationInEeaStr" }, PlatformPrefs.Keys);
    }

    [Fact]
    public void ReturningToTheGarageKeepsTheFirstContextAndItsManagers()
    {
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        var context = GameContext.Current;
        var services = context!.Services;

        Profile.Player.AddCoins(500);

        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(2);

        Assert.Same(context, GameContext.Current);
        Assert.Same(services, GameContextObject.Services());
        Assert.False(context.IsDestroyed);
        Assert.Single(SceneObject.FindObjectsOfType<GameContext>(includeInactive: true));
        Assert.Single(SceneObject.FindObjectsOfType<SoundManager>(includeInactive: true));
        Assert.Equal(1500, Profile.Player.Coins);
        Assert.Equal(1, PlatformPrefs.GetInt("STR_START", 0));
        Assert.Same(context.GetComponent<NitroDrift.Ads.AdRequests>(), NitroDrift.Ads.AdRequests.Current);
    }

    [Fact]
    public void TestModeUnlocksEverythingAndSavesIt()
    {
        GameContextObject.Create(isTest: true);

        Assert.All(Profile.Cars.All, c => Assert.False(c.Locked));
        Assert.All(Profile.Maps.All, m => Assert.False(m.Locked));
        var p = Profile.Player;
        Assert.False(p.AmateurLocked || p.UrbanLocked || p.ClubLocked || p.ProfessionalLocked || p.ClassicLocked);

        // the next start, without test mode, finds the unlocks saved and selects the last car
        GameEngine.Initialize();
        GameContextObject.Create(isTest: false);
        Assert.All(Profile.Cars.All, c => Assert.False(c.Locked));
        Assert.All(Profile.Maps.All, m => Assert.False(m.Locked));
        Assert.False(Profile.Player.ClassicLocked);
        Assert.Equal(16, Profile.Cars.Current!.Id);
    }

    [Fact]
    public void TheHostHidingTheIconAdHidesOnlyThatPanelNotTheContextItLivesOn()
    {
        var context = GameContextObject.Create();
        GameEngine.Step(1);
        var receiver = context.GetComponent<ClientIdeMessage>()!;

        receiver.IconSetActive("false");
        GameEngine.Step(1);
        Assert.False(receiver.IconPanel!.Enabled);
        Assert.True(context.SceneObject.ActiveSelf && context.Services.Sound!.IsActiveAndEnabled);

        receiver.IconSetActive("true");
        Assert.True(receiver.IconPanel.Enabled);
    }

    [Fact]
    public void TheProfilesRemoveAdsFlagReachesTheAdComponent()
    {
        PlatformPrefs.SetString("STR_REMOVE_ADS", "true");
        GameContextObject.Create();
        GameEngine.Step(1);
        Assert.True(NitroDrift.Ads.AdRequests.AdsRemoved);
        Assert.Equal("true", PlatformPrefs.GetString("bRemoveAdsStrSDK", ""));
    }

    [Fact]
    public void TheGarageShowsTheSelectedCarStillOnTheTurntableInItsSavedPaint()
    {
        var paint = new Color(0.1f, 0.8f, 0.3f);
        TypedPrefs.SetColor(Car.ColorKey + 0, paint);
        NitroDrift.Race.GameMgr.bp = NitroDrift.Race.BackPanel.Normal;   // a fresh start, whatever a race test left
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(2);
        UiTestDriver.Click("btnPlay");
        GameEngine.Step(30);

        var carPos = SceneObject.Find("CarPos")!.Transform;
        Assert.Equal(1, carPos.ChildCount);
        var shown = carPos.GetChild(0).SceneObject;
        Assert.Equal(GameContext.Current!.PlayerCars[0].Name, shown.Name);
        Assert.False(shown.GetComponent<NitroDrift.Vehicles.AIDriver>()!.Enabled);
        Assert.True(shown.GetComponent<NitroDrift.Vehicles.VehicleController>()!.DisplayMode);
        Assert.Equal(System.Numerics.Vector3.Zero, shown.Transform.LocalPosition);
        Assert.Equal(paint, shown.GetComponent<NitroDrift.Vehicles.PlayShare>()!.BodyMaterial!.Color);
        Assert.Equal(paint, Profile.Cars.ChosenPaint);
    }
}
