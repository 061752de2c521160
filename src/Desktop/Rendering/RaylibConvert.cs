using System.Numerics;
using EngineColor = CampKeeper.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>Moves engine values into the layouts Raylib expects.</summary>
internal static class RaylibConvert
{
    /// <summary>An engine matrix (row vectors, translation in M41..M43) in rlgl's column-vector layout.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>
    /// An instance matrix for the shape shaders: the transform in rlgl's layout with the colour in the
    /// bottom row, which an affine transform leaves at (0, 0, 0, 1); the vertex shader takes it back out.
    /// </summary>
    public static Matrix4x4 ToInstance(in Matrix4x4 engine, EngineColor color)
    {
        var m = Matrix4x4.Transpose(engine);
        m.M41 = color.R / 255f;
        m.M42 = color.G / 255f;
        m.M43 = color.B / 255f;
        m.M44 = color.A / 255f;
        return m;
    }

    /// <summary>An engine colour as a Raylib colour.</summary>
    public static RaylibColor ToRaylib(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
