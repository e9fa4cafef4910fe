/*
 * Checks how AnimationCurve turns a time into a value: past its end keys, between keys with
 * various tangents, and with too few keys or unusable times. Each test builds its curve through a
 * factory or from raw Keyframes and reads it back with Evaluate, so the tests share no state and
 * can run in any order.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(CurveWrapMode.Clamp, -0.25f, 0f)]
    [InlineData(CurveWrapMode.Clamp, 1.25f, 1f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrapMode.Loop, 3f, 0f)]
    [InlineData(CurveWrapMode.PingPong, -0.25f, 0.25f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 2.5f, 0.5f)]
    public void OutsideItsKeysTheWrapModeDecides(CurveWrapMode mode, float time, float expected)
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        // Both ends get the same mode, so one row can test a time before the first key or after
        // the last. PingPong at 2.5 has run 0 to 1, back to 0 and half way up again, hence 0.5.
        c.PreWrapMode = c.PostWrapMode = mode;
        Assert.Equal(expected, c.Evaluate(time), 4);
    }

    [Fact]
    public void SegmentsFollowTheirTangents()
    {
        Assert.Equal(0.3f, AnimationCurve.Linear(0, 0, 2, 2).Evaluate(0.3f), 5);
        // The ease is symmetric, so half the time gives half the height, 5.
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 10);
        Assert.Equal(5f, ease.Evaluate(0.5f), 4);
        Assert.True(ease.Evaluate(0.1f) < 1f);          // flat start: slower than a straight line
        Assert.Equal(10f, ease.Evaluate(1f));

        // An infinite out tangent holds the key's value until the next key: still 1 at 0.99, then
        // 5 at exactly 1.
        var step = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void KeysAreKeptInTimeOrderAndOneKeyPerTime()
    {
        var c = new AnimationCurve(new Keyframe(1, 10), new Keyframe(0, 0), new Keyframe(0.5f, 3));
        // A key at a time already taken replaces the old one, so 3 becomes 7 and the count stays
        // at three.
        c.AddKey(new Keyframe(0.5f, 7));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, c.Keys.Select(k => k.Time));
        Assert.Equal(7f, c.Evaluate(0.5f));
        Assert.Equal(3, c.Length);
    }

    [Fact]
    public void DegenerateCurvesGiveSteadyValues()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2, 4)).Evaluate(-100));
        // Both keys hold 2, so whatever time the wrap settles on, the answer must be 2 and not
        // NaN.
        var looped = new AnimationCurve(new Keyframe(1, 2), new Keyframe(1.5f, 2)).Looping();
        Assert.Equal(2f, looped.Evaluate(float.PositiveInfinity));
        Assert.Equal(2f, looped.Evaluate(float.NaN));
    }

    [Fact]
    public void SmoothCurvesPassThroughTheirPoints()
    {
        var c = AnimationCurve.Smooth((0, 0), (0.5f, 2), (1, 1));
        Assert.Equal(2f, c.Evaluate(0.5f));
        Assert.InRange(c.Evaluate(0.25f), 0f, 2f);
        Assert.Equal(1f, c.Evaluate(1f));
    }
}
