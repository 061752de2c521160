/*
 * Pins how CameraInstaller adapts camera views when the screen's aspect differs from that of the
 * target resolution. Each test hands a fresh Rig to Start, which sets the screen size, builds a
 * scene with two listed cameras and one unlisted, runs one frame and fills the rig. The assertions
 * then read the cameras, the installer's FovDictionary or the info log. Screen is static, so Start
 * sets both dimensions before it loads the scene.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class CameraInstallerTests
{
    sealed class Rig
    {
        public Camera Perspective = null!;
        public Camera Flat = null!;
        public Camera Unlisted = null!;
        public CameraInstaller Installer = null!;
    }

    /// <summary>
    /// A null clamp turns ClampAspectRatio off; otherwise X is the lower bound and Y the upper one.
    /// </summary>
    static GameTestEngine Start(Rig rig, int width, int height, bool scale = true, bool all = false, Vector2? clamp = null)
    {
        var engine = new GameTestEngine();
        Screen.Width = width;
        Screen.Height = height;
        engine.Load(scene =>
        {
            var bootstrap = AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game);
            rig.Perspective = scene.Create("main camera").AddComponent(new Camera { FieldOfView = 60 });
            rig.Flat = scene.Create("map camera").AddComponent(new Camera { Orthographic = true, OrthographicSize = 8 });
            rig.Unlisted = scene.Create("other camera").AddComponent(new Camera { FieldOfView = 50 });
            rig.Installer = bootstrap.GameObject.AddComponent(new CameraInstaller
            {
                ScaleFOV = scale,
                AllCameras = all,
                Cameras = [rig.Perspective, rig.Flat],
                TargetResolution = new Vector2(1280, 720),
                ClampAspectRatio = clamp != null,
                ScreenRatioClamp = clamp ?? default,
            });
        });
        engine.Step();
        return engine;
    }

    /// <summary>
    /// State-change lines are dropped so that a test can compare the whole remaining list with what
    /// it expects from the installer.
    /// </summary>
    static IEnumerable<string> Info(GameTestEngine engine) =>
        engine.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Line)
            .Where(l => !l.StartsWith("State changed"));

    [Fact]
    public void At_the_reference_aspect_every_camera_keeps_its_authored_view()
    {
        var rig = new Rig();
        using var engine = Start(rig, 1920, 1080);

        Assert.Equal(60, rig.Perspective.FieldOfView, 3);
        Assert.Equal(8, rig.Flat.OrthographicSize, 3);
        Assert.Contains("Current screen size is 1920x1080. Aspect ratio is 1.7777778", Info(engine));
    }

    /// <summary>
    /// The horizontal view is kept by scaling the tangent of the half angle: tan(30°) × (16/9) ÷
    /// (720/1280) is about 1.825, whose arctangent doubled is 122.55 degrees. With the clamp of 1.0
    /// to 1.5, 16/9 lies above the range, so 1.5 takes its place and the result drops to 113.99.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, null, null, 122.5517f)]
    [InlineData(1024, 768, null, null, 75.1782f)]
    [InlineData(720, 1280, 1.0f, 1.5f, 113.9910f)]
    public void On_another_aspect_the_horizontal_view_is_kept(int width, int height, float? clampMin, float? clampMax, float expected)
    {
        var rig = new Rig();
        Vector2? clamp = clampMin == null ? null : new Vector2(clampMin.Value, clampMax!.Value);
        using var engine = Start(rig, width, height, clamp: clamp);

        Assert.Equal(expected, rig.Perspective.FieldOfView, 3);
        float reference = clamp == null ? 16f / 9f : clampMax!.Value;
        float aspect = (float)width / height;
        // Orthographic size scales linearly, with no tangent: 8 × (16/9) ÷ 0.5625 is about 25.28
        // on the unclamped portrait screen.
        Assert.Equal(8 * reference / aspect, rig.Flat.OrthographicSize, 3);
        Assert.Equal(50, rig.Unlisted.FieldOfView);
    }

    [Fact]
    public void All_cameras_takes_every_camera_of_the_scene()
    {
        var rig = new Rig();
        using var engine = Start(rig, 720, 1280, all: true);

        Assert.Equal(3, rig.Installer.FovDictionary.Count);
        Assert.NotEqual(50, rig.Unlisted.FieldOfView);
    }

    [Fact]
    public void Switched_off_it_touches_nothing_and_says_so_only_when_asked_to_resize()
    {
        var rig = new Rig();
        using var engine = Start(rig, 720, 1280, scale: false);

        Assert.Empty(Info(engine));
        Assert.Equal(60, rig.Perspective.FieldOfView);

        rig.Installer.Resize();
        rig.Installer.AddCamera(rig.Unlisted, true);

        // Comparing the whole list means the two calls together may log this line only once.
        Assert.Equal(["Resize is disabled in Installer's settings"], Info(engine));
        Assert.Empty(rig.Installer.FovDictionary);
    }

    [Fact]
    public void Adding_a_camera_records_its_view_once()
    {
        var rig = new Rig();
        using var engine = Start(rig, 720, 1280);

        // The second call must neither store the already widened angle nor scale it again. From
        // the authored 50 degrees the result is about 111.7; widening that once more would give
        // about 156.
        rig.Installer.AddCamera(rig.Unlisted, autoResize: true);
        rig.Installer.AddCamera(rig.Unlisted, autoResize: true);
        rig.Installer.Resize();

        Assert.Equal(CameraInstaller.FieldOfViewFor(50, 16f / 9f, 720f / 1280f), rig.Unlisted.FieldOfView, 3);
        Assert.Single(Info(engine), "Camera was already added");
    }
}
