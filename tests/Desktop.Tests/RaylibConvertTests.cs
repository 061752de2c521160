/*
 * Builds one scale, rotation and translation with System.Numerics and again with Raymath, and
 * requires the converted matrix to agree within a small tolerance. A second test checks the colour
 * packed into an instance matrix, then takes it out and compares the rest with the plain
 * conversion.
 */
using System.Numerics;
using CampKeeper.Desktop.Rendering;
using Raylib_cs;
using EngineColor = CampKeeper.Engine.Color;

namespace CampKeeper.Desktop.Tests;

/// <summary>Guards the interop layer: engine matrices must reach rlgl in the layout Raylib's own math builds.</summary>
public sealed class RaylibConvertTests
{
    [Fact]
    public void EngineMatricesMatchRaylibsOwnMath()
    {
        // Angles on three axes and unequal scales make a swapped axis or a transposed matrix show
        // up.
        var rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.3f, 0.2f);
        // System.Numerics treats vectors as rows, so the leftmost factor applies first: scale,
        // rotation, translation.
        var engine = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        // Raylib multiplies left to right in the order the transforms apply
        var raylib = Raymath.MatrixMultiply(
            Raymath.MatrixMultiply(Raymath.MatrixScale(2f, 3f, 4f), Raymath.QuaternionToMatrix(rotation)),
            Raymath.MatrixTranslate(1f, 2f, 3f));

        AssertClose(raylib, RaylibConvert.ToRaylib(engine));
        var point = new Vector3(0.5f, -1f, 2f);
        AssertClose(Vector3.Transform(point, engine), Raymath.Vector3Transform(point, RaylibConvert.ToRaylib(engine)));
    }

    [Fact]
    public void InstanceMatricesCarryTheColourInTheBottomRowAndKeepTheTransform()
    {
        var engine = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4f, 5f, 6f);

        var instance = RaylibConvert.ToInstance(engine, new EngineColor(255, 0, 51, 102));

        // Colour bytes become fractions of 255: 51 / 255 = 0.2 and 102 / 255 = 0.4.
        Assert.Equal(new Vector4(1f, 0f, 0.2f, 0.4f), new Vector4(instance.M41, instance.M42, instance.M43, instance.M44));
        // An affine transform has 0, 0, 0, 1 in this row, so restoring it leaves the transform
        // alone.
        var transform = instance;
        (transform.M41, transform.M42, transform.M43, transform.M44) = (0f, 0f, 0f, 1f);
        AssertClose(RaylibConvert.ToRaylib(engine), transform);
    }

    static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-5f,
                    $"M{row + 1}{column + 1}: expected {expected[row, column]}, got {actual[row, column]}");
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
