/*
 * Adds the curve's offset afresh each frame to the local position captured on waking, so the
 * bobbing does not drift.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Bobs an element up and down by 20 units along a curve.</summary>
public sealed class CoinsJump : Behaviour
{
    /// <summary>
    /// Peaks at 0.3 s, lands at 0.6 s, rests until 1.2 s, then repeats.
    /// </summary>
    public AnimationCurve Jump { get; set; } = AnimationCurve.Smooth((0f, 0f), (0.3f, 1f), (0.6f, 0f), (1.2f, 0f)).Looping();
    public RectTransform? rect;
    private Vector3 pos;
    private float timer;

    protected override void OnWake()
    {
        rect = RectTransform.Of(SceneObject);
        pos = Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        // Overwrites x and y set elsewhere since waking; z becomes 0.
        Transform.LocalPosition = new Vector3(pos.X, pos.Y + 20f * Jump.Evaluate(timer), 0f);
    }
}
