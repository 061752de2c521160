using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A viewpoint at its object's transform, looking along its forward (+Z) with +Y up.
/// Matrices use the System.Numerics row-vector convention (clip = Vector4.Transform(world, ViewProjection))
/// and OpenGL clip space: NDC in -1..1 on every axis, screen y up, depth -1 at the near plane.
/// Hand them to a column-vector API (rlgl) transposed. The view mirrors the left-handed world into
/// OpenGL's right-handed eye space (eye looks down -Z), so triangle winding flips: draw with culling off or reversed.
/// Screen points are in pixels from the top-left corner of the screen, y growing downward.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clip plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>True for a parallel projection sized by <see cref="OrthographicSize"/>.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Colour the screen is cleared to.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = CameraRegistry.Instance.Cameras;
            foreach (var camera in cameras)
                if (camera.GameObject.Tag == MainCameraTag) return camera;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    /// <summary>World to eye space: the inverse of the camera's placement, then Z mirrored (eye looks down -Z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(placement, out var inverse);
            return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>Eye to clip space, OpenGL style (depth -1..1).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip, aspect = Aspect;
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, -2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float y = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f), x = y / aspect;
            return new Matrix4x4(
                x, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2f * f * n / (n - f), 0);
        }
    }

    /// <summary>World to clip space: ViewMatrix * ProjectionMatrix.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>A world point on screen: x pixels from the left, y pixels from the top, z its distance along the view direction (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => new ScreenProjection(this).WorldToScreenPoint(world);

    /// <summary>The ray from the camera through a screen point (pixels from the top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (ndcX, ndcY) = ToNdc(screen);
        var rotation = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (Orthographic)
        {
            var origin = Transform.Position + right * (ndcX * OrthographicSize * Aspect) + up * (ndcY * OrthographicSize);
            return new Ray(origin, forward);
        }
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Ray(Transform.Position, forward + right * (ndcX * tanHalf * Aspect) + up * (ndcY * tanHalf));
    }

    /// <summary>The world point under a screen point (pixels from the top-left) at depth <c>screen.Z</c> along the view direction.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.GetPoint(screen.Z / along);
    }

    protected internal override void OnEnable() => CameraRegistry.Instance.Cameras.Add(this);

    protected internal override void OnDisable() => CameraRegistry.Instance.Cameras.Remove(this);

    static (float x, float y) ToNdc(Vector2 screen) =>
        (screen.X / Screen.Width * 2f - 1f, 1f - screen.Y / Screen.Height * 2f);
}
