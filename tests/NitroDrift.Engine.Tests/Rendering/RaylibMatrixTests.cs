/*
 * Compares RaylibMatrix with raylib's own Raymath functions: the same translation, view and
 * combined transform are built on both sides and must match after conversion. AssertNear compares
 * element by element with a small tolerance, since the two libraries round differently. The last
 * test converts there and back and allows no difference.
 */
using System.Numerics;
using NitroDrift.Engine.Raylib.Rendering;
using Raylib_cs;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>The engine and raylib disagree on matrix layout; these pin the conversion to raylib's own maths.</summary>
public class RaylibMatrixTests
{
    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) < 1e-4f, $"[{r},{c}] {expected[r, c]} vs {actual[r, c]}");
    }

    [Fact]
    public void TranslationLandsWhereRaylibKeepsIt()
    {
        var converted = RaylibMatrix.FromEngine(Matrix4x4.CreateTranslation(3, -4, 5));
        AssertNear(Raymath.MatrixTranslate(3, -4, 5), converted);
        // System.Numerics keeps the X translation in M41, so finding it in M14 shows that the
        // matrix was transposed.
        Assert.Equal(3f, converted.M14);
    }

    [Fact]
    public void LookAtMatchesRaylibsViewMatrix()
    {
        var eye = new Vector3(2, 3, 9);
        var target = new Vector3(-1, 0.5f, 0);
        AssertNear(Raymath.MatrixLookAt(eye, target, Vector3.UnitY),
            RaylibMatrix.FromEngine(Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY)));
    }

    [Fact]
    public void EngineOrderOfTransformsIsKeptThroughMultiplication()
    {
        // engine: scale, then turn, then move (row vectors multiply left to right)
        var scale = Matrix4x4.CreateScale(2, 1, 0.5f);
        // Uneven scaling and a turn do not commute, so a reversed order would give a different
        // matrix and be noticed.
        var turn = Matrix4x4.CreateRotationY(0.7f);
        var move = Matrix4x4.CreateTranslation(1, 2, 3);
        var engine = scale * turn * move;

        // MatrixMultiply applies its left argument first, so the nesting keeps the order scale,
        // turn, move.
        var raylib = Raymath.MatrixMultiply(Raymath.MatrixMultiply(RaylibMatrix.FromEngine(scale), RaylibMatrix.FromEngine(turn)),
            RaylibMatrix.FromEngine(move));
        AssertNear(raylib, RaylibMatrix.FromEngine(engine));

        var p = new Vector3(1, 1, 1);
        var byRaylib = Raymath.Vector3Transform(p, RaylibMatrix.FromEngine(engine));
        Assert.True(Vector3.Distance(Vector3.Transform(p, engine), byRaylib) < 1e-4f);
    }

    [Fact]
    public void RoundTripIsExact()
    {
        var m = Matrix4x4.CreateFromYawPitchRoll(0.3f, -1.1f, 2f) * Matrix4x4.CreateTranslation(7, 8, 9);
        // Exact equality holds because the conversions only move elements and do no arithmetic on
        // them.
        Assert.Equal(m, RaylibMatrix.ToEngine(RaylibMatrix.FromEngine(m)));
    }
}
