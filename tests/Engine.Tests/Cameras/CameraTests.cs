/*
 * Checks how a camera maps world points to a 1280 by 720 screen and back, what clip depth it
 * produces, and which camera Camera.Main picks. The tests build their scene in the EngineFixture
 * callback, which hands the camera out through a captured local, and then compare results within a
 * tolerance. Screen points start at the top left with y growing downward, and their Z is the
 * signed distance along the camera's forward axis.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// Half of a 60 degree vertical view: at depth d the view reaches d * tan 30 above and below
    /// its axis, about 5.77 at depth 10.
    /// </summary>
    static readonly float Tan30 = MathF.Tan(MathF.PI / 6f);

    static Camera AddCamera(Scene scene, string name, Vector3 position = default, Vector3 euler = default)
    {
        var go = scene.Create(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]     // straight ahead: the centre
    [InlineData(0f, 1f, 640f, 0f)]       // the top edge of the view
    [InlineData(1f, 0f, 1280f, 360f)]    // the right edge
    [InlineData(-1f, -1f, 0f, 720f)]     // the lower-left corner
    [InlineData(0.5f, 0f, 960f, 360f)]   // halfway to the right edge
    public void World_points_land_where_a_60_degree_view_puts_them(float across, float upward, float screenX, float screenY)
    {
        Camera camera = null!;
        using var engine = new EngineFixture(scene => camera = AddCamera(scene, "camera"));
        const float Depth = 10f;
        float halfHeight = Depth * Tan30;
        // The half width is the half height times the aspect, so across = 1 lies on the right edge
        // whatever the depth. At across = 0.5 the point is halfway from pixel 640 to 1280, which
        // gives 960.
        var world = new Vector3(across * halfHeight * Camera.Aspect, upward * halfHeight, Depth);

        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal(screenX, screen.X, 0.01f);
        Assert.Equal(screenY, screen.Y, 0.01f);
        Assert.Equal(Depth, screen.Z, 1e-4f);
    }

    [Fact]
    public void Right_and_up_of_a_turned_camera_stay_right_and_up_on_screen_and_behind_has_negative_depth()
    {
        Camera camera = null!;
        using var engine = new EngineFixture(scene => camera = AddCamera(scene, "camera", new Vector3(3f, 5f, -2f), new Vector3(30f, 90f, 0f)));
        var t = camera.Transform;
        // The points are built from the camera's own axes, so the expected pixels hold for
        // whatever pose the camera has.
        var ahead = t.Position + t.Forward * 10f;

        var centre = camera.WorldToScreenPoint(ahead);
        var right = camera.WorldToScreenPoint(ahead + t.Right);
        var up = camera.WorldToScreenPoint(ahead + t.Up);
        var behind = camera.WorldToScreenPoint(t.Position - t.Forward * 4f);

        Assert.Equal(new Vector2(640f, 360f), new Vector2(centre.X, centre.Y), new Vector2Comparer(0.01f));
        Assert.True(right.X > centre.X && MathF.Abs(right.Y - centre.Y) < 0.01f);
        // Up on screen means a smaller Y. A step along one axis of the camera must leave the other
        // screen coordinate where it was.
        Assert.True(up.Y < centre.Y && MathF.Abs(up.X - centre.X) < 0.01f);
        Assert.Equal(-4f, behind.Z, 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clip_depth_spans_minus_one_at_the_near_plane_to_one_at_the_far_plane(bool orthographic)
    {
        Camera camera = null!;
        using var engine = new EngineFixture(scene => camera = AddCamera(scene, "camera", new Vector3(1f, 2f, 3f), new Vector3(0f, 45f, 0f)));
        camera.Orthographic = orthographic;
        var t = camera.Transform;

        // Dividing by W gives the normalized depth. An orthographic projection leaves W at 1, so
        // the same helper serves both cases.
        float NdcDepth(float distance)
        {
            var clip = Vector4.Transform(new Vector4(t.Position + t.Forward * distance, 1f), camera.ViewProjection);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, NdcDepth(camera.NearClip), 1e-3f);
        Assert.Equal(1f, NdcDepth(camera.FarClip), 1e-2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_rays_start_at_the_camera_and_round_trip_with_world_to_screen(bool orthographic)
    {
        Camera camera = null!;
        using var engine = new EngineFixture(scene => camera = AddCamera(scene, "camera", new Vector3(0f, 8f, -6f), new Vector3(50f, 20f, 0f)));
        camera.Orthographic = orthographic;

        var centre = camera.ScreenPointToRay(new Vector2(640f, 360f));
        Assert.Equal(camera.Transform.Forward, centre.Direction, new Vector3Comparer(1e-5f));
        // Perspective rays share the camera's position as their origin; for an orthographic view
        // only the direction is checked.
        if (!orthographic) Assert.Equal(camera.Transform.Position, centre.Origin, new Vector3Comparer(1e-5f));

        var world = new Vector3(2f, 0.5f, 3f);
        var screen = camera.WorldToScreenPoint(world);
        // The depth in screen.Z makes the way back unique, since a pixel alone names only a ray.
        Assert.Equal(world, camera.ScreenToWorldPoint(screen), new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Main_prefers_the_tagged_camera_and_else_the_first_enabled_one()
    {
        Camera first = null!, tagged = null!;
        using var engine = new EngineFixture(scene =>
        {
            first = AddCamera(scene, "first");
            tagged = AddCamera(scene, "tagged");
            // The tagged camera is created second, so it can win only by its tag and not by its
            // place in the scene.
            tagged.GameObject.Tag = Camera.MainCameraTag;
        });
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        // An inactive object rules its camera out just as a disabled component does, and with no
        // candidate left Main is null instead of throwing.
        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}
