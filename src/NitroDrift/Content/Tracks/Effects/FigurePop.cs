using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Effects;

/// <summary>
/// A countdown figure arrives with a punch: each time it is shown it starts oversized, snaps a
/// little below its size and settles, so every new number catches the eye across the screen.
/// </summary>
public sealed class FigurePop : Behaviour
{
    /// <summary>Scale the figure appears at, relative to its resting size.</summary>
    public const float StartScale = 1.7f;
    /// <summary>Seconds until it rests.</summary>
    public const float Duration = 0.35f;

    private Vector3 rest = Vector3.One;
    private float elapsed;
    private bool started;

    protected override void OnEnabled()
    {
        if (!started) { rest = Transform.LocalScale; started = true; }
        elapsed = 0f;
        Transform.LocalScale = rest * StartScale;
    }

    protected override void OnFrame()
    {
        if (elapsed >= Duration) return;
        elapsed = MathF.Min(Duration, elapsed + Time.DeltaTime);
        Transform.LocalScale = rest * ScaleAt(elapsed / Duration);
    }

    /// <summary>From <see cref="StartScale"/> at 0 down past 1 (about 0.92) and back to 1 at the end.</summary>
    public static float ScaleAt(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // a damped swing: the cosine overshoots once, the square of (1 - t) takes it out
        float swing = MathF.Cos(t * MathF.PI * 1.5f) * (1f - t) * (1f - t);
        return 1f + (StartScale - 1f) * swing;
    }
}
