using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.UI.Garage;

/// <summary>Shows the player's selected car on the turntable when the garage opens.</summary>
public sealed class GarageShowroom : Behaviour
{
    public Transform? carPos;
    public SceneObject? shownCar;

    protected override void OnFirstFrame()
    {
        var car = CarManager.Instance?.currentCar;
        if (carPos == null || car == null) return;
        shownCar = GarageCarDisplay.Show(carPos, car);
    }
}
