using System.Numerics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// raylib stores its matrices in the same struct as System.Numerics but for column vectors:
/// every matrix crossing the boundary is the transpose (translation in M14..M34 on raylib's side).
/// </summary>
public static class RaylibMatrix
{
    /// <summary>An engine (row-vector) matrix as raylib expects it.</summary>
    public static Matrix4x4 FromEngine(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>A raylib matrix in the engine's row-vector convention.</summary>
    public static Matrix4x4 ToEngine(in Matrix4x4 raylib) => Matrix4x4.Transpose(raylib);
}
