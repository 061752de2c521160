using System.Numerics;

namespace CampKeeper.Desktop.Rendering;

/// <summary>The six planes of a camera's view, for leaving out what lies wholly outside it before it is sent to the GPU.</summary>
internal readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>The planes of a view-projection matrix in the engine's row-vector convention; each keeps its inside positive.</summary>
    public Frustum(in Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top) = (Normalise(w + x), Normalise(w - x), Normalise(w + y), Normalise(w - y));
        // depth from -w or from 0: the wider near plane serves both conventions
        (near, far) = (Normalise(w + z), Normalise(w - z));
    }

    /// <summary>False only when the ball lies wholly outside one of the planes.</summary>
    public bool MaySee(Vector3 centre, float radius) =>
        Distance(left, centre) > -radius && Distance(right, centre) > -radius
        && Distance(bottom, centre) > -radius && Distance(top, centre) > -radius
        && Distance(near, centre) > -radius && Distance(far, centre) > -radius;

    static float Distance(Vector4 plane, Vector3 point) => plane.X * point.X + plane.Y * point.Y + plane.Z * point.Z + plane.W;

    static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : plane;
    }
}
