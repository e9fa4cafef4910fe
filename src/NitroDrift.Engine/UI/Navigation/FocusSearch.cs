using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Picks the control a directional move lands on, from canvas-space rectangles.</summary>
public static class FocusSearch
{
    /// <summary>
    /// The candidate nearest beyond <paramref name="from"/> in the direction: distance along it,
    /// plus twice the sideways gap between the rectangles, so a control straight ahead beats a
    /// closer one off to the side. -1 when nothing lies that way.
    /// </summary>
    public static int Next(Rect from, NavDirection direction, IReadOnlyList<Rect> candidates)
    {
        var d = Vector(direction);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var offset = c.Center - from.Center;
            float along = Vector2.Dot(offset, d);
            if (along < 1f) continue;
            float gap = d.X != 0 ? Gap(from.Y, from.Max.Y, c.Y, c.Max.Y) : Gap(from.X, from.Max.X, c.X, c.Max.X);
            float sideways = MathF.Abs(d.X != 0 ? offset.Y : offset.X);
            float score = along + 2f * gap + 0.1f * sideways;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>The candidate a screen starts on: the top row first, then the left-most in it.</summary>
    public static int First(IReadOnlyList<Rect> candidates)
    {
        int best = -1;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (best < 0) { best = i; continue; }
            var c = candidates[i];
            var b = candidates[best];
            bool sameRow = MathF.Abs(c.Center.Y - b.Center.Y) < MathF.Min(c.Height, b.Height) * 0.5f;
            if (sameRow ? c.X < b.X : c.Center.Y > b.Center.Y) best = i;
        }
        return best;
    }

    /// <summary>The candidate whose centre is closest to a point (where a control that went away stood).</summary>
    public static int Nearest(Vector2 point, IReadOnlyList<Rect> candidates)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float distance = Vector2.DistanceSquared(candidates[i].Center, point);
            if (distance < bestDistance) { bestDistance = distance; best = i; }
        }
        return best;
    }

    public static Vector2 Vector(NavDirection direction) => direction switch
    {
        NavDirection.Up => Vector2.UnitY,
        NavDirection.Down => -Vector2.UnitY,
        NavDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(aMin - bMax, bMin - aMax));
}
