using System.Numerics;

namespace NitroDrift.Vehicles;

/// <summary>
/// Reads the path ahead and says how fast the car may go now so that it can still brake down to
/// every corner's speed in time. A corner's radius comes from how sharply the path turns at a
/// waypoint over the length of its segments, seen from above.
/// </summary>
internal sealed class CornerPlanner
{
    /// <summary>Speed in m/s.</summary>
    public float SafeSpeed(WaypointPath path, Vector3 carPosition, int next, int direction, float speed, float grip, float brake)
    {
        int count = path.Count;
        if (count < 3) return float.MaxValue;
        float horizon = speed * speed / (2f * brake) + 40f;
        float distance = Vector3.Distance(carPosition, path.GetPosition(next));
        float allowed = float.MaxValue;
        for (int step = 0; step < count && distance <= horizon; step++)
        {
            int k = next + step * direction;
            var here = path.GetPosition(k);
            // Flat: a crest or a dip is not a corner.
            var incoming = Flat(here - path.GetPosition(k - direction));
            var outgoing = Flat(path.GetPosition(k + direction) - here);
            float a = incoming.Length(), b = outgoing.Length();
            if (a > 1e-3f && b > 1e-3f)
            {
                float cos = Math.Clamp(Vector3.Dot(incoming, outgoing) / (a * b), -1f, 1f);
                float turn = MathF.Acos(cos);
                if (turn > 0.02f)
                {
                    float radius = 0.5f * (a + b) / turn;
                    float cornerSpeed = MathF.Sqrt(grip * radius);
                    allowed = MathF.Min(allowed, MathF.Sqrt(cornerSpeed * cornerSpeed + 2f * brake * distance));
                }
            }
            distance += b;
        }
        return allowed;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
