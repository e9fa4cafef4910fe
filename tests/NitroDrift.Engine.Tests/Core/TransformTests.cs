/*
 * Pins down the conventions of Transform and EulerMath: angles in degrees from 0 to 360, forward
 * along -Z, and positive yaw turning counter-clockwise from above. It then checks how world and
 * local poses relate under a moved, turned and scaled parent, and how children are ordered and
 * looked up. Poses are compared through the tolerant helpers Near and SameRotation, since the
 * values go through float trigonometry.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class TransformTests
{
    public TransformTests() => GameEngine.Initialize();

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// The sign of a quaternion does not matter, so the absolute dot product is used. 0.99999
    /// allows about half a degree between the two.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The pitches stay within 90 degrees of level (350 is -10, 271 is -89), where the angles can
    /// be recovered uniquely. A pitch of 100 would not come back as such, because (80, 180, 180) is
    /// the same rotation as (100, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(89, 271, 5)]
    [InlineData(271, 180, 359)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = t.EulerAngles;
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
        // Wider tolerance than usual: at pitches of 89 and 271, close to vertical, small float
        // errors grow into larger angle errors.
        Near(new Vector3(x, y, z), back, 0.02f);
        SameRotation(EulerMath.FromEuler(x, y, z), EulerMath.FromEuler(back));
    }

    /// <summary>
    /// At pitch 90 or 270, yaw and roll turn about the same axis, so many angle triples describe
    /// one rotation. Only the rotations are compared here, not the angles.
    /// </summary>
    [Fact]
    public void StraightUpOrDownStillGivesTheSameRotation()
    {
        var q = EulerMath.FromEuler(90, 40, 0);
        SameRotation(q, EulerMath.FromEuler(EulerMath.ToEuler(q)));
        q = EulerMath.FromEuler(270, 300, 0);
        SameRotation(q, EulerMath.FromEuler(EulerMath.ToEuler(q)));
    }

    [Theory]
    [InlineData(0, 0, 0, -1)]
    [InlineData(90, -1, 0, 0)]     // yaw turns counter-clockwise seen from above
    [InlineData(-90, 1, 0, 0)]
    [InlineData(180, 0, 0, 1)]
    public void ForwardIsMinusZTurnedByYaw(float yaw, float fx, float fy, float fz)
    {
        var t = new SceneObject("car").Transform;
        t.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(fx, fy, fz), t.Forward);
        Near(Vector3.Cross(t.Forward, Vector3.UnitY), t.Right);   // right stays to the right of forward
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new SceneObject("cam").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(4, 2, -1));
        // Target minus position is (3, 0, -4) with length 5, so forward should be (0.6, 0, -0.8).
        Near(Vector3.Normalize(new Vector3(3, 0, -4)), t.Forward);
    }

    /// <summary>
    /// Combines an offset, a quarter turn and a scale of 2, so that leaving out any one of them in
    /// a conversion moves the result.
    /// </summary>
    private static Transform RotatedScaledParent()
    {
        var p = new SceneObject("parent").Transform;
        p.Position = new Vector3(10, 0, 5);
        p.EulerAngles = new Vector3(0, 90, 0);
        p.LocalScale = new Vector3(2, 2, 2);
        return p;
    }

    [Fact]
    public void ReparentingKeepingTheWorldPoseLeavesTheObjectWhereItWas()
    {
        var parent = RotatedScaledParent();
        var t = new SceneObject("o").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.EulerAngles = new Vector3(0, 30, 0);
        var rot = t.Rotation;

        // The local pose has to absorb the parent's: the local position becomes (1, 1, -4.5), and
        // the local scale one half, to keep the world scale at 1.
        t.SetParent(parent, keepWorld: true);

        Near(new Vector3(1, 2, 3), t.Position);
        SameRotation(rot, t.Rotation);
        Near(Vector3.One, t.LossyScale);
        Near(new Vector3(1, 2, 3), parent.TransformPoint(t.LocalPosition));
        Near(t.LocalPosition, parent.InverseTransformPoint(t.Position));
    }

    [Fact]
    public void ReparentingKeepingTheLocalPoseMovesTheObjectWithItsParent()
    {
        var parent = RotatedScaledParent();
        var t = new SceneObject("o").Transform;
        t.LocalPosition = new Vector3(0, 0, -1);

        t.SetParent(parent, keepWorld: false);

        Near(new Vector3(0, 0, -1), t.LocalPosition);
        // The local step of 1 is doubled by the scale and turned from -Z to -X, giving (8, 0, 5).
        Near(new Vector3(10, 0, 5) + 2 * new Vector3(-1, 0, 0), t.Position);   // one step ahead of a parent facing -X
        parent.Position += new Vector3(0, 3, 0);
        Near(new Vector3(8, 3, 5), t.Position);   // children follow a moved parent
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendantsChild()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b", a).Transform;
        // Accepting this would close a loop in the hierarchy. The refused call must also leave the
        // existing link from b to a untouched.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void ChildrenAreFoundByPathAndKeepTheirOrder()
    {
        var root = new SceneObject("Panel").Transform;
        var buttons = new SceneObject("Buttons", root).Transform;
        var play = new SceneObject("Play", buttons).Transform;
        var quit = new SceneObject("Quit", buttons).Transform;
        play.SceneObject.SetActive(false);

        Assert.Same(play, root.Find("Buttons/Play"));   // inactive ones included
        Assert.Null(root.Find("Buttons/Shop"));
        // Find takes a path from the root, while FindDeep gets a bare name and must reach a
        // grandchild.
        Assert.Same(quit, root.FindDeep("Quit"));
        play.SetAsLastSibling();
        Assert.Equal(new[] { quit, play }, buttons.Children);
    }
}
