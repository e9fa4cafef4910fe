/*
 * Checks the car catalogue and what its templates spawn: order and classes, the components and
 * child points that other code looks up by name, mesh geometry, paint ownership and opponent
 * setup. The same id indexes both the templates in CarPrefabs.Player and the models in
 * CarModels.All, and the first test holds those two lists in step, so the per-car tests depend on
 * what it asserts. Geometry is read from the assembled mesh set without spawning, with MeshChecks
 * doing the triangle work. The remaining tests spawn cars and inspect the live objects.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Cars;

public class CarTemplateTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public CarTemplateTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// The count is written out here and again in the catalogue test, so adding a car means
    /// changing both.
    /// </summary>
    public static IEnumerable<object[]> PlayerIds() => Enumerable.Range(0, 17).Select(i => new object[] { i });

    [Fact]
    public void SeventeenPlayerCarsInCatalogueOrderAndClass()
    {
        Assert.Equal(17, CarPrefabs.Player.Count);
        // seven C, four B, three A, three S
        var classes = CarModels.All.Select(m => m.CarClass).ToArray();
        // One class number per catalogue index, so moving a car between classes or out of class
        // order fails here.
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 3, 3, 3 }, classes);
        // Equal names in equal order are what let one id stand for both a template and its model.
        Assert.Equal(CarModels.All.Select(m => m.Name), CarPrefabs.Player.Select(t => t.Name));
        Assert.Equal(17, CarModels.All.Select(m => m.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(PlayerIds))]
    public void PlayerCarCarriesWhatTheGameLooksUp(int id)
    {
        var car = CarPrefabs.Player[id].Spawn(new Vector3(0, 5, 0), Quaternion.Identity);
        var model = CarModels.All[id];
        Assert.Equal(("Player", model.Name), (car.Tag, car.Name));

        var share = car.GetComponent<PlayShare>()!;
        Assert.Equal(model.Paint, share.BodyMaterial!.GetColor(Material.DiffuseColorProperty));
        // A spoiler material must exist exactly when the model has a spoiler.
        Assert.Equal(model.Spoiler != SpoilerKind.None, share.SpoilerMaterial != null);
        // Separate materials let the spoiler be recoloured without touching the body.
        if (share.SpoilerMaterial != null) Assert.NotSame(share.BodyMaterial, share.SpoilerMaterial);
        Assert.True(car.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.ShadowBlob);

        Assert.NotNull(car.GetComponent<Rigidbody>());
        Assert.NotNull(car.GetComponent<BoxCollider>());
        var controller = car.GetComponent<VehicleController>()!;
        Assert.Equal(4, controller.Wheels.Count);

        // the wheel names must match where the wheels are: forward is -Z, left is -X
        Vector3 P(string n) => car.Transform.Find(n)!.LocalPosition;
        Assert.True(P("WheelFL").X < 0 && P("WheelRL").X < 0 && P("WheelFR").X > 0 && P("WheelRR").X > 0);
        // Forward is -Z, so a front wheel has the smaller Z.
        Assert.True(P("WheelFL").Z < P("WheelRL").Z && P("WheelFR").Z < P("WheelRR").Z);
        Assert.True(P("carHead").Z < P("WheelFL").Z, "the head point is at the nose");
        Assert.True(P("Flame1").Z > P("WheelRL").Z && P("Flame2").Z > P("WheelRL").Z, "flames come out of the tail");
        Assert.True(P("Light").Z < P("WheelFL").Z, "the glow is in front of the headlamps");
        // Find returns the flame although it is inactive, so hidden children can still be looked
        // up by name.
        Assert.False(car.Transform.Find("Flame1")!.SceneObject.ActiveSelf, "the player's flames start hidden");
        Assert.NotNull(car.Transform.Find("Light"));
    }

    [Theory]
    [MemberData(nameof(PlayerIds))]
    public void ModelStandsOnItsWheelsWithTheChassisClearOfTheGround(int id)
    {
        var model = CarModels.All[id];
        var set = CarAssembler.MeshesOf(model);
        // The highest wheel centre is used because that wheel would be the first to hang clear of
        // the ground. Subtracting the radius and adding the ground offset must give ground level
        // to within 1 cm.
        float tyreBottom = set.WheelCentres.Max(w => w.Y) - model.WheelRadius + set.GroundOffset;
        Assert.InRange(tyreBottom, -0.01f, 0.01f);
        Assert.Equal(CarBuildContext.PivotHeight, set.GroundOffset);
        float chassisBottom = set.ChassisCenter.Y - set.ChassisSize.Y / 2 + set.GroundOffset;
        // At least 8 cm of clearance, and at most one and a half wheel radii: a 0.3 m wheel allows
        // up to 0.45 m.
        Assert.InRange(chassisBottom, 0.08f, model.WheelRadius * 1.5f);
        Assert.InRange(set.ChassisSize.Z, 2.8f, 5.2f);
        Assert.InRange(model.Height, 1.0f, 1.8f);
        // the tyres fit inside the body's length and barely past its sides
        foreach (var w in set.WheelCentres)
        {
            // The outer edge of the tyre, measured from the car's centre line, may pass the body's
            // half width by at most 10 cm.
            Assert.InRange(MathF.Abs(w.X) + model.WheelWidth / 2, 0.6f, model.Width / 2 + 0.1f);
            Assert.InRange(MathF.Abs(w.Z) + model.WheelRadius, 0.5f, set.ChassisSize.Z / 2);
        }
    }

    [Theory]
    [MemberData(nameof(PlayerIds))]
    public void EveryMeshOfTheModelIsWellFormedAndTheBodyShellIsClosed(int id)
    {
        var model = CarModels.All[id];
        var set = CarAssembler.MeshesOf(model);
        foreach (var mesh in new[] { set.Body, set.Glass, set.Trim, set.Lamps, set.WheelLeft, set.WheelRight, set.Flame1, set.Flame2, set.Glow })
            MeshChecks.AssertWellFormed(mesh);
        // The spoiler is the only mesh here that may be missing.
        if (set.Spoiler != null) MeshChecks.AssertWellFormed(set.Spoiler);

        // the shell with its arches (or its pieces round the wheels): watertight solids facing out
        var outline = new BodyOutline(model);
        // With split arches the body is several side pieces plus one solid; otherwise a single
        // outline already has the arches cut into it.
        var pieces = outline.SplitArches ? outline.SidePieces().Append(outline.Solid) : new[] { outline.Points };
        foreach (var piece in pieces)
        {
            // A new builder for each piece, because the closed check allows an edge once per
            // direction. Pieces that touch would break that rule if they shared a mesh.
            var b = new MeshBuilder();
            ProfileExtrusion.Solid(piece, model.Width / 2, new Surface(b, Color.White), 0.06f).Build();
            MeshChecks.AssertClosedOutward(b.ToMesh(model.Name + " shell"));
        }
        // the cabin sits on the body: its lowest edge is below the body's top line
        var cabin = Polygon2.CounterClockwise(model.Cabin);
        // Only corners within 5 cm of the cabin's lowest point are tested, as the roof is meant to
        // stand above the body. Each may be at most 2 cm above the body's top line at its own x.
        foreach (var p in cabin.Where(p => p.Y < cabin.Min(q => q.Y) + 0.05f))
            Assert.True(p.Y <= outline.TopAt(p.X) + 0.02f, $"{model.Name}: cabin corner {p} floats above the body");
    }

    [Fact]
    public void SpawnedCarsOwnTheirPaint()
    {
        // Both cars are spawned before either is recoloured, so a shared material would turn the
        // second one black as well.
        var a = CarPrefabs.Player[3].Spawn();
        var b = CarPrefabs.Player[3].Spawn();
        a.GetComponent<PlayShare>()!.BodyMaterial!.SetColor(Material.DiffuseColorProperty, Color.Black);
        Assert.Equal(CarModels.All[3].Paint, b.GetComponent<PlayShare>()!.BodyMaterial!.Color);
    }

    [Fact]
    public void NoTwoModelsShareAShapeOrADefaultPaint()
    {
        var models = CarModels.All;
        // Starting at i + 1 visits each pair once: 17 models give 136 pairs.
        for (int i = 0; i < models.Count; i++)
            for (int j = i + 1; j < models.Count; j++)
            {
                // Outlines must differ in at least one point; CarShapeTests sets the stricter
                // limit on how close two silhouettes may be.
                Assert.False(models[i].BodyTop.SequenceEqual(models[j].BodyTop), $"{models[i].Name} and {models[j].Name} share a body");
                Assert.False(models[i].Cabin.SequenceEqual(models[j].Cabin), $"{models[i].Name} and {models[j].Name} share a cabin");
                Assert.NotEqual(models[i].Paint, models[j].Paint);
            }
    }

    [Fact]
    public void OpponentsAreTaggedAiAndSomeShareAPlayerCarsName()
    {
        Assert.True(CarPrefabs.AI.Count >= 8);
        var playerNames = CarPrefabs.Player.Select(t => t.Name).ToHashSet();
        var aiNames = CarPrefabs.AI.Select(t => t.Name).ToList();
        Assert.Equal(aiNames.Count, aiNames.Distinct().Count());
        // At least one opponent must share a player car's name, and the next line requires at
        // least one that does not.
        Assert.Contains(aiNames, playerNames.Contains);
        Assert.Contains(aiNames, n => !playerNames.Contains(n));
        foreach (var t in CarPrefabs.AI)
        {
            var car = t.Spawn(new Vector3(0, 5, 0), Quaternion.Identity);
            Assert.Equal(("AI", t.Name), (car.Tag, car.Name));
            var controller = car.GetComponent<VehicleController>()!;
            Assert.True(controller.IsAIControlled);
            // the map's AI speed is what opponents drive at: their own top speed must not cut it short
            Assert.True(car.GetComponent<AIDriver>()!.LimitSpeed);
            // The margin is taken over the fastest entry in the table, so one check per car covers
            // all of them.
            Assert.True(controller.MaxSpeed >= GameData.aiCarMaxSpeed.Max() + 10f, $"{t.Name} tops out at {controller.MaxSpeed} km/h");
            Assert.NotNull(car.GetComponent<PlayShare>()!.BodyMaterial);
        }
        // opponents lose their flames and glow when they wake
        GameEngine.Step(1, 0.02f);
        var opponent = SceneObject.FindWithTag("AI")!;
        // Null means the child is gone, not merely hidden, since Find also returns inactive
        // children. The player's cars keep theirs.
        Assert.Null(opponent.Transform.Find("Flame1"));
        Assert.Null(opponent.Transform.Find("Light"));
    }
}
