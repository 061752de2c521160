using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A camera's world-to-screen mapping taken at one moment, for projecting many points while the camera and the
/// screen hold still: asking the camera for each point would build its view and projection matrices anew each time.
/// </summary>
public readonly struct ScreenProjection
{
    readonly Matrix4x4 viewProjection;
    readonly Vector3 position, forward;
    readonly float width, height;

    /// <summary>The mapping of <paramref name="camera"/> onto the screen as they are now.</summary>
    public ScreenProjection(Camera camera)
    {
        viewProjection = camera.ViewProjection;
        position = camera.Transform.Position;
        forward = camera.Transform.Forward;
        (width, height) = (Screen.Width, Screen.Height);
    }

    /// <summary>A world point on screen: x pixels from the left, y pixels from the top, z its distance along the view direction (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float depth = Vector3.Dot(world - position, forward);
        return new Vector3((clip.X / w + 1f) * 0.5f * width, (1f - clip.Y / w) * 0.5f * height, depth);
    }
}
