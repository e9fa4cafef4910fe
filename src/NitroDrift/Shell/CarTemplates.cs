using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Shell;

/// <summary>
/// The car templates the game context holds, in catalogue order: the player's cars and the AI
/// opponents (an opponent shares its name with the player car of the same model). This is the
/// one place the car models plug in; until they do, each template is a named object that
/// carries only its paintable materials.
/// </summary>
public static class CarTemplates
{
    public static Template[] Player() => Build("Player");

    public static Template[] AI() => Build("AI");

    private static Template[] Build(string tag)
    {
        var templates = new Template[GameData.CarCount];
        for (int id = 0; id < templates.Length; id++)
        {
            string name = "Car " + (id + 1);
            var paint = StockPaint[id % StockPaint.Length];
            templates[id] = new Template(name, () =>
            {
                var root = new SceneObject(name) { Tag = tag };
                var share = root.AddComponent<PlayShare>();
                share.bodyMaterial = new Material("Body", paint);
                share.spoilerMaterial = new Material("Spoiler", paint);
                return root;
            });
        }
        return templates;
    }

    private static readonly Color[] StockPaint =
    {
        new(0.85f, 0.12f, 0.10f), new(0.10f, 0.35f, 0.85f), new(0.95f, 0.75f, 0.10f),
        new(0.10f, 0.65f, 0.30f), new(0.95f, 0.95f, 0.95f), new(0.12f, 0.12f, 0.14f),
        new(1.00f, 0.45f, 0.05f), new(0.55f, 0.15f, 0.70f), new(0.20f, 0.75f, 0.85f),
    };
}
