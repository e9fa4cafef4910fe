using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>The car catalogue and the selected car.</summary>
public sealed class CarManager
{
    /// <summary>The catalogue in id order.</summary>
    public List<Car> All { get; } = new();
    /// <summary>The selected car; null only while the catalogue is empty.</summary>
    public Car? Current { get; set; }
    /// <summary>The colour chosen for painting; starts as the selected car's paint.</summary>
    public Color ChosenPaint { get; set; }
    /// <summary>The Templates the catalogue was built from, index = car id (the game context's car Templates).</summary>
    public IReadOnlyList<Template> Templates { get; private set; } = Array.Empty<Template>();

    public CarManager(IReadOnlyList<Template> prefabs)
    {
        Init(prefabs);
    }

    /// <summary>Builds the catalogue from the car Templates in id order.</summary>
    public void Init(IReadOnlyList<Template> prefabs)
    {
        if (prefabs.Count != GameData.CarCount)
            Log.Warning($"The garage has {prefabs.Count} car Templates for {GameData.CarCount} catalogue rows");
        All.Clear();
        Templates = prefabs;
        int count = Math.Min(prefabs.Count, GameData.CarCount);
        // a car's paint is looked up in its template when first shown: building all 17 cars to look cost 50 ms at start
        for (int id = 0; id < count; id++)
        {
            var template = prefabs[id];
            All.Add(new Car(id, template.Name, () => TemplatePaint.BodyColor(template)));
        }

        // the first car is owned on every start
        if (All.Count > 0 && All[0].Locked) All[0].Locked = false;

        Current = null;
        foreach (var car in All)
            if (!car.Locked) Current = car;
        ChosenPaint = Current?.Paint ?? Color.White;
    }

    /// <summary>Selects the car after the current one, wrapping to car 0; car 0 when none is selected.</summary>
    public Car? GetNextCar()
    {
        if (All.Count == 0) return null;
        Current = Current == null ? All[0] : All[(IndexOfCurrent() + 1) % All.Count];
        return Current;
    }

    /// <summary>Selects the car before the current one, wrapping to the last; car 0 when none is selected.</summary>
    public Car? GetPreCar()
    {
        if (All.Count == 0) return null;
        Current = Current == null ? All[0] : All[(IndexOfCurrent() - 1 + All.Count) % All.Count];
        return Current;
    }

    private int IndexOfCurrent() => Math.Max(0, All.IndexOf(Current!));
}
