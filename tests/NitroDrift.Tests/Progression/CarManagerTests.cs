/*
 * Exercises the garage: which cars are owned and selected, their upgrade levels, prices and paint,
 * and how these come back from the preferences. The constructor gives each test an empty store and
 * a started profile; calling Profile.Start() again stands for a restart, since it rebuilds the
 * managers from what was saved. Paint comes from a saved colour if there is one, and otherwise
 * from the body material of the car's template, which is built only when needed.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Progression;

public sealed class CarManagerTests
{
    public CarManagerTests()
    {
        Profile.FreshStore();
        Profile.Start();
    }

    [Fact]
    public void AFreshGarageOwnsOnlyCarZeroAtLevelZeroInItsTemplatePaint()
    {
        var cars = Profile.Cars;
        Assert.Equal(17, cars.All.Count);
        Assert.Equal(new[] { 0 }, cars.All.Where(c => !c.Locked).Select(c => c.Id));
        // Ownership is stored as the text of the Locked flag, so an owned car reads "false" and a
        // car never unlocked has no key.
        Assert.Equal("false", PlatformPrefs.GetString("C.active0", ""));
        Assert.False(PlatformPrefs.HasKey("C.active1"));
        Assert.Same(cars.All[0], cars.Current);
        Assert.All(cars.All, c => Assert.Equal(0, c.SpeedLevel + c.BrakeLevel + c.FuelLevel + c.AccLevel));

        var templates = CarTemplates.Player();
        for (int id = 0; id < 17; id++)
        {
            Assert.Equal(templates[id].Name, cars.All[id].Name);
            Assert.Equal(TemplatePaint.BodyColor(templates[id]), cars.All[id].Paint);
        }
        Assert.Equal(cars.All[0].Paint, cars.ChosenPaint);
    }

    [Fact]
    public void ACarsTemplateIsBuiltForItsPaintOnlyWhenThePaintIsFirstReadAndNoPaintIsSaved()
    {
        var player = CarTemplates.Player();
        var builds = new int[player.Length];
        // Wraps each template so that building it is counted under its car id, while the object
        // built stays the same.
        var counted = player.Select((t, id) => new Template(t.Name, () => { builds[id]++; return t.Spawn(); })).ToArray();
        var saved = new Color(0.1f, 0.2f, 0.3f, 1f);
        // Car 2 gets a saved colour before the manager exists, so its template should not be
        // needed.
        TypedPrefs.SetColor(Car.ColorKey + 2, saved);

        var cars = new CarManager(counted);
        Assert.Equal(1, builds.Sum());   // the selected car, car 0, shows its paint at once
        Assert.Equal(1, builds[0]);

        var paint1 = cars.All[1].Paint;
        // A second read must reuse the first result, leaving the count for car 1 at one.
        _ = cars.All[1].Paint;
        Assert.Equal(saved, cars.All[2].Paint);
        // Car 1 was built once, car 2 not at all, and the total of 2 is car 1 plus the selected
        // car 0.
        Assert.Equal((1, 0, 2), (builds[1], builds[2], builds.Sum()));
        Assert.Equal(TemplatePaint.BodyColor(player[1]), paint1);
    }

    [Fact]
    public void TheLastOwnedCarIsSelectedAfterARestart()
    {
        Profile.Cars.All[3].Locked = false;
        Profile.Cars.All[5].Locked = false;
        // Moves the selection to a neighbour, so that finding car 5 after the restart can only
        // come from ownership: of the owned cars 0, 3 and 5 it has the highest id.
        Profile.Cars.GetPreCar();   // whatever was selected before

        Profile.Start();
        Assert.Equal(5, Profile.Cars.Current!.Id);
    }

    [Fact]
    public void EachLevelIsReadBackFromItsOwnKey()
    {
        var car = Profile.Cars.All[7];
        // Four different values, so that two levels sharing a key or read in the wrong order would
        // show.
        car.SpeedLevel = 1;
        car.BrakeLevel = 2;
        car.FuelLevel = 3;
        car.AccLevel = 4;

        Profile.Start();
        var back = Profile.Cars.All[7];
        Assert.Equal((1, 2, 3, 4), (back.SpeedLevel, back.BrakeLevel, back.FuelLevel, back.AccLevel));
        Assert.Equal(3, PlatformPrefs.GetInt("INT_FUELLEVEL7", -1));
        // The level is the index into the car's row of the table: fuel level 3 reads entry 3 of
        // row 7.
        Assert.Equal(GameData.carFuel[7][3], back.CurrentFuel);
        Assert.Equal(GameData.carAcc[7][4], back.CurrentAcc);
    }

    [Theory]
    [InlineData(16, true, 0)]
    [InlineData(0, false, 16)]
    [InlineData(4, true, 5)]
    [InlineData(4, false, 3)]
    public void BrowsingWrapsAround(int from, bool next, int expected)
    {
        var cars = Profile.Cars;
        cars.Current = cars.All[from];
        // Only car 0 is owned here, so these steps also show that browsing passes through locked
        // cars. The ids run from 0 to 16, and a step past either end lands on the other.
        var picked = next ? cars.GetNextCar() : cars.GetPreCar();
        Assert.Equal(expected, picked!.Id);
        Assert.Same(picked, cars.Current);
    }

    [Fact]
    public void BrowsingWithNoSelectionStartsAtCarZero()
    {
        // With no selection both directions give car 0, not car 1 or car 16.
        Profile.Cars.Current = null;
        Assert.Equal(0, Profile.Cars.GetNextCar()!.Id);
        Profile.Cars.Current = null;
        Assert.Equal(0, Profile.Cars.GetPreCar()!.Id);
    }

    [Fact]
    public void LevelFourIsTheTopAndEarlierLevelsOfferTheNextStep()
    {
        var car = Profile.Cars.All[2];
        car.BrakeLevel = 3;
        Assert.False(car.BrakeMax);
        // From level 3 the next step is entry 4, the last one; at level 4 BrakeMax turns true.
        Assert.Equal(GameData.carBrake[2][4], car.NextBrake);
        Assert.Equal(6000, car.NextBrakeCoins);
        car.BrakeLevel = 4;
        Assert.True(car.BrakeMax);
        // Each upgrade has its own limit, so full brakes leave the other three open.
        Assert.False(car.SpeedMax || car.FuelMax || car.AccMax);
    }

    [Fact]
    public void PriceAndCurrencyComeFromTheTable()
    {
        Assert.Equal((true, 10000), (Profile.Cars.All[1].PaidInCoins, Profile.Cars.All[1].Price));
        Assert.Equal((false, 1000), (Profile.Cars.All[15].PaidInCoins, Profile.Cars.All[15].Price));
        Assert.Equal(CarLevel.A, Profile.Cars.All[13].Class);
    }

    /// <summary>
    /// Counts wake calls, to prove that reading a template's paint does not bring the built car to
    /// life.
    /// </summary>
    private sealed class WakeProbe : Behaviour
    {
        public static int Woken;
        protected override void OnWake() => Woken++;
    }

    [Fact]
    public void PaintDefaultsToTheBodyMaterialOrWhiteWithoutOne()
    {
        var red = new Color(0.8f, 0.1f, 0.1f);
        var painted = new Template("Painted", () =>
        {
            var root = new SceneObject("Painted");
            root.AddComponent<WakeProbe>();
            var body = new SceneObject("Body", root.Transform);
            body.AddComponent<PlayShare>().BodyMaterial = new Material("Body", red);
            return root;
        });
        // Has the PlayShare component but no body material, whereas the next template lacks the
        // component altogether; both must give white.
        var bare = new Template("Bare", () =>
        {
            var root = new SceneObject("Bare");
            root.AddComponent<PlayShare>();
            return root;
        });
        var none = new Template("None", () => new SceneObject("None"));

        Assert.Equal(red, TemplatePaint.BodyColor(painted));
        Assert.Equal(Color.White, TemplatePaint.BodyColor(bare));
        Assert.Equal(Color.White, TemplatePaint.BodyColor(none));
        // reading the paint neither wakes the car nor leaves it behind in the scene
        Assert.Equal(0, WakeProbe.Woken);
        Assert.Null(SceneObject.Find("Painted"));
    }

    [Fact]
    public void ASavedPaintWinsOverTheTemplate()
    {
        var blue = new Color(0.1f, 0.2f, 0.9f, 1f);
        TypedPrefs.SetColor("STR_COLOR" + 3, blue);
        Profile.Start();
        Assert.Equal(blue, Profile.Cars.All[3].Paint);
    }
}
