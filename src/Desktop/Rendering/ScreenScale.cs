using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Rendering;

/// <summary>How many pixels a world unit covers at a given depth for one camera, for picking mesh detail.</summary>
internal readonly struct ScreenScale
{
    readonly Vector3 eye;
    readonly Vector3 forward;
    readonly float pixelsPerUnit;
    readonly bool orthographic;

    /// <summary>The scale of the camera at the current screen size.</summary>
    public ScreenScale(Camera camera)
    {
        eye = camera.Transform.Position;
        forward = camera.Transform.Forward;
        orthographic = camera.Orthographic;
        pixelsPerUnit = orthographic
            ? Screen.Height / (2f * camera.OrthographicSize)
            : Screen.Height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }

    /// <summary>Rough on-screen diameter in pixels of the unit box under a world matrix.</summary>
    public float PixelSize(in Matrix4x4 world)
    {
        float longest = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float extent = MathF.Sqrt(longest) * pixelsPerUnit;
        if (orthographic) return extent;
        float depth = Vector3.Dot(world.Translation - eye, forward);
        return depth > 0.5f ? extent / depth : float.MaxValue;
    }
}
