using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.UI.Preview;

namespace NitroDrift.Tests.UI.Preview;

public sealed class CarLineupTests
{
    public CarLineupTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>On both car sheets every car is seen whole: no name lies on any car, nor on another name, and every name is on the picture.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoNameCoversACar(bool fromBehind)
    {
        var sheet = CarLineup.Build(fromBehind);
        var screen = new Vector2(1280, 720);
        for (int i = 0; i < sheet.Names.Count; i++)
        {
            var name = sheet.Names[i];
            Assert.False(LineupLabels.Covers(name, sheet.Cars, sheet.Names, i), $"name {i} at {name} covers a car or a name:\n" + string.Join("\n", sheet.Cars.Select((c, k) => $"car {k} {c}")));
            Assert.True(name.X >= 0 && name.Y >= 0 && name.Max.X <= screen.X && name.Max.Y <= screen.Y, $"name {i} at {name} is off the picture");
        }
        Assert.All(sheet.Cars, car => Assert.True(car.Width > 20 && car.Height > 10, $"car box {car}"));
    }

    [Fact]
    public void ANameGoesOverItsCarWhenTheSpaceUnderItIsTaken()
    {
        var cars = new[] { new Rect(100, 100, 80, 40), new Rect(100, 150, 80, 40) };   // the second stands right under the first
        var names = LineupLabels.Place(cars, new[] { new Vector2(60, 16), new Vector2(60, 16) });
        Assert.True(names[0].Y + names[0].Height <= cars[0].Y, $"name 0 at {names[0]} should sit over its car");
        Assert.True(names[1].Y >= cars[1].Y + cars[1].Height, $"name 1 at {names[1]} should sit under its car");
    }
}
