using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>The car catalogue and the selected car.</summary>
public sealed class CarManager
{
    public readonly List<Car> cars = new();
    public Car? currentCar;
    /// <summary>The colour chosen for painting; starts as the selected car's paint.</summary>
    public Color currentColor;
    /// <summary>The templates the catalogue was built from, index = car id (the game context's car templates).</summary>
    public IReadOnlyList<Template> templates { get; private set; } = Array.Empty<Template>();

    public CarManager(IReadOnlyList<Template> prefabs)
    {
        Init(prefabs);
    }

    /// <summary>Builds the catalogue from the car templates in id order.</summary>
    public void Init(IReadOnlyList<Template> prefabs)
    {
        if (prefabs.Count != GameData.CarCount)
            Log.Warning($"The garage has {prefabs.Count} car templates for {GameData.CarCount} catalogue rows");
        cars.Clear();
        templates = prefabs;
        int count = Math.Min(prefabs.Count, GameData.CarCount);
        for (int id = 0; id < count; id++)
            cars.Add(new Car(id, prefabs[id].Name, TemplatePaint.BodyColor(prefabs[id])));

        // the first car is owned on every start
        if (cars.Count > 0 && cars[0].Locked) cars[0].Locked = false;

        currentCar = null;
        foreach (var car in cars)
            if (!car.Locked) currentCar = car;
        currentColor = currentCar?.color ?? Color.White;
    }

    /// <summary>Selects the car after the current one, wrapping to car 0; car 0 when none is selected.</summary>
    public Car? GetNextCar()
    {
        if (cars.Count == 0) return null;
        currentCar = currentCar == null ? cars[0] : cars[(IndexOfCurrent() + 1) % cars.Count];
        return currentCar;
    }

    /// <summary>Selects the car before the current one, wrapping to the last; car 0 when none is selected.</summary>
    public Car? GetPreCar()
    {
        if (cars.Count == 0) return null;
        currentCar = currentCar == null ? cars[0] : cars[(IndexOfCurrent() - 1 + cars.Count) % cars.Count];
        return currentCar;
    }

    private int IndexOfCurrent() => Math.Max(0, cars.IndexOf(currentCar!));
}
