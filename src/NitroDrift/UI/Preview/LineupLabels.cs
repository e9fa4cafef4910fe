using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Preview;

/// <summary>
/// Where the car sheet's names go: each centred under its car, or over it when the space under it
/// is taken by another car (on a low view the nearer row's roofs rise into the gap behind them), or
/// a little to one side when both are.
/// Rectangles are in screen pixels, y down.
/// </summary>
public static class LineupLabels
{
    /// <summary>Pixels between a car and its name.</summary>
    private const float Gap = 3f;

    /// <summary>Sideways nudges tried in turn when a name's own place is taken, pixels.</summary>
    private static readonly float[] Nudges = { 0, -24, 24, -48, 48 };

    /// <summary>
    /// A rectangle per car for a name of <paramref name="sizes"/>[i] beside <paramref name="cars"/>[i]:
    /// under the car, else over it, else either nudged sideways; under it when nothing is free.
    /// </summary>
    public static Rect[] Place(IReadOnlyList<Rect> cars, IReadOnlyList<Vector2> sizes)
    {
        var placed = new Rect[cars.Count];
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            var size = sizes[i];
            float x = car.Center.X - size.X * 0.5f;
            var below = new Rect(x, car.Y + car.Height + Gap, size.X, size.Y);
            var above = new Rect(x, car.Y - Gap - size.Y, size.X, size.Y);
            placed[i] = below;
            foreach (float nudge in Nudges)
            {
                var free = new[] { below, above }.Select(r => r with { X = r.X + nudge })
                    .Where(r => !Covers(r, cars, placed, i)).Take(1).ToList();
                if (free.Count == 0) continue;
                placed[i] = free[0];
                break;
            }
        }
        return placed;
    }

    /// <summary>Whether a name would lie on any car, or on a name already placed.</summary>
    public static bool Covers(Rect label, IReadOnlyList<Rect> cars, IReadOnlyList<Rect> placed, int upTo)
    {
        foreach (var car in cars)
            if (Overlap(label, car)) return true;
        for (int j = 0; j < upTo; j++)
            if (Overlap(label, placed[j])) return true;
        return false;
    }

    private static bool Overlap(Rect a, Rect b)
    {
        var both = Rect.Intersect(a, b);
        return both.Width > 0 && both.Height > 0;
    }
}
