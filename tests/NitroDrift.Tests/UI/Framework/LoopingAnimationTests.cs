/*
 * Checks the small components that animate endlessly or on start: blinking colour, pulsing scale,
 * jumping coins, a turntable and a scrolling image. The constructor resets the engine and adds a
 * TimeWJ clock object before any loop exists. Each test attaches components to fresh objects,
 * steps the engine by fixed frame times and compares the resulting colour or transform, which
 * makes the expected values computable by hand.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.Content.Garage;

namespace NitroDrift.Tests.UI.Framework;

public sealed class LoopingAnimationTests
{
    public LoopingAnimationTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        new SceneObject("Clock").AddComponent<TimeWJ>();
    }

    [Fact]
    public void ColorAniBlinksBackAndForthAndStopsOnWhite()
    {
        var txt = new SceneObject("Class").AddComponent<Text>();
        var blink = txt.SceneObject.AddComponent<ColorAni>();
        blink.Dim = Color.Black;
        blink.Bright = Color.White;

        var reds = new List<float>();
        // Thirty frames of 0.05 s cover 1.5 s, enough for the rise and the way back; red alone
        // stands for the whole black to white blend.
        for (int i = 0; i < 30; i++) { GameEngine.Step(1, 0.05f); reds.Add(txt.Color.R); }
        int peak = reds.IndexOf(reds.Max());
        Assert.Equal(1f, reds[peak], 3);                    // reaches the top colour at zq = 0.5 s
        // The index counts from 0, so frame 10 at 0.5 s is index 9; the range leaves room for a
        // frame or two either way.
        Assert.InRange(peak, 8, 11);
        Assert.True(reds.Skip(peak).Min() < 0.1f);          // then turns back towards the bottom
        // Sorting changes nothing, so red never dips before the peak.
        Assert.Equal(reds.Take(peak + 1).OrderBy(r => r), reds.Take(peak + 1));

        blink.StartShow(false);
        Assert.False(blink.Enabled);
        Assert.Equal(Color.White, txt.Color);
        blink.StartShow(true);
        Assert.True(blink.Enabled);
    }

    [Fact]
    public void RealTimeLoopsKeepMovingWhilePausedAndScaledOnesStop()
    {
        var gift = new SceneObject("Gift").AddComponent<GiftAni>();
        var hand = new SceneObject("Hand").AddComponent<HandAni>();
        var turntable = new SceneObject("Turntable").AddComponent<CarContainerRotate>();
        var grow = new SceneObject("Grow").AddComponent<FontAni>();
        // Scaled time now stands still, while each step still advances real time.
        Time.TimeScale = 0f;

        GameEngine.Step(70, 1f / 60f);   // about 1.17 s of real time

        Assert.NotEqual(Vector3.One, gift.Transform.LocalScale);
        Assert.True(hand.Max);                        // turned towards double size after a second
        Assert.True(hand.Transform.LocalScale.X > 1f);
        Assert.Equal(Quaternion.Identity, turntable.Transform.LocalRotation);
        // FontAni has set its start scale of zero but cannot grow from it without scaled time.
        Assert.Equal(Vector3.Zero, grow.Transform.LocalScale);
    }

    [Fact]
    public void FontAniGrowsToItsOwnSizeInOneSecond()
    {
        var o = new SceneObject("Title");
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        o.AddComponent<FontAni>();
        GameEngine.Step(1, 0.05f);
        // 0.05 of the one second has passed, so the scale is 0.05 * 2 = 0.1.
        Assert.Equal(0.1f, o.Transform.LocalScale.X, 4);
        // Runs to 1.55 s, well past the end, to show that the scale stops at its target without
        // overshooting.
        GameEngine.Step(30, 0.05f);
        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
    }

    [Fact]
    public void CurveDrivenLoopsFollowTheirCurve()
    {
        var coin = new SceneObject("Coin");
        coin.Transform.LocalPosition = new Vector3(30, 40, 7);
        var jump = coin.AddComponent<CoinsJump>();
        jump.Jump = AnimationCurve.Linear(0, 0, 1, 1);
        var pulse = new SceneObject("Pulse");
        pulse.Transform.LocalScale = new Vector3(1, 1, 3);
        var scale = pulse.AddComponent<ChangeScale>();
        scale.Pulse = AnimationCurve.Linear(0, 1, 1, 2);
        scale.BaseScale = new Vector3(1, 1, 3);

        GameEngine.Step(5, 0.05f);   // 0.25 s

        // The curve gives 0.25 here, which lifts y by 5 from 40 to 45; x is kept, while z goes
        // from 7 to 0.
        Assert.Equal(new Vector3(30, 45, 0), coin.Transform.LocalPosition, new Near());
        // The curve runs from 1 to 2, so 0.25 s gives 1.25 for x and y; z keeps its base of 3.
        Assert.Equal(new Vector3(1.25f, 1.25f, 3), pulse.Transform.LocalScale, new Near());
    }

    [Fact]
    public void TurntableAndParallaxMoveWithScaledTime()
    {
        var table = new SceneObject("Table").AddComponent<CarContainerRotate>();
        table.speed = 90f;
        table.Transform.LocalEulerAngles = new Vector3(10, 0, 0);   // turns about its own tilted up axis
        var img = new SceneObject("Sky").AddComponent<Image>();
        var scroll = img.SceneObject.AddComponent<Parallax>();
        scroll.Start = 0.25f;

        GameEngine.Step(20, 0.05f);   // 1 s

        // The right-hand rotation applies first, so the 90 degrees of one second turn about the
        // table's own axis and the tilt comes on top.
        var expected = EulerMath.FromEuler(10, 0, 0) * EulerMath.FromEuler(0, 90, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, table.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal(0.25f + 0.5f, img.TextureOffset.X, 4);
        Assert.Equal(0f, img.TextureOffset.Y);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Summed frame times carry rounding errors, so positions match within a small distance
        /// instead of exactly.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
