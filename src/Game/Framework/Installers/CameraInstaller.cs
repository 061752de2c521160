using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Rescales the cameras to the screen's aspect ratio so that the horizontal view they were authored with at
/// <see cref="TargetResolution"/> stays the same on every screen.
/// </summary>
public sealed class CameraInstaller : Installer
{
    bool scaleFOV;
    bool allCameras;
    bool clampAspectRatio;
    Camera[] cameras = [];
    Vector2 targetResolution;
    Vector2 screenRatioClamp;
    readonly Dictionary<Camera, float> fovDictionary = new();

    /// <summary>Master switch; when off the installer does nothing.</summary>
    public bool ScaleFOV { get => scaleFOV; init => scaleFOV = value; }

    /// <summary>Take every camera of the scene instead of <see cref="Cameras"/>.</summary>
    public bool AllCameras { get => allCameras; init => allCameras = value; }

    /// <summary>Clamp the reference aspect ratio to <see cref="ScreenRatioClamp"/>.</summary>
    public bool ClampAspectRatio { get => clampAspectRatio; init => clampAspectRatio = value; }

    /// <summary>The cameras to rescale when <see cref="AllCameras"/> is off.</summary>
    public Camera[] Cameras { get => cameras; init => cameras = value ?? []; }

    /// <summary>The resolution (width, height) the scene was authored for.</summary>
    public Vector2 TargetResolution { get => targetResolution; init => targetResolution = value; }

    /// <summary>(min, max) of the reference aspect ratio when clamped.</summary>
    public Vector2 ScreenRatioClamp { get => screenRatioClamp; init => screenRatioClamp = value; }

    /// <summary>Each camera's authored field of view in degrees, or orthographic size.</summary>
    public IReadOnlyDictionary<Camera, float> FovDictionary => fovDictionary;

    /// <inheritdoc/>
    public override int Order => 1000;

    /// <summary>Records the cameras' authored values and rescales them.</summary>
    public override void Process()
    {
        if (!scaleFOV) return;
        var chosen = allCameras ? Scene.Current.FindAll<Camera>() : cameras.ToList();
        foreach (var camera in chosen) fovDictionary[camera] = Authored(camera);
        Resize();
    }

    /// <summary>Adds a camera with its current value as authored, and rescales when <paramref name="autoResize"/>.</summary>
    public void AddCamera(Camera camera, bool autoResize)
    {
        if (!scaleFOV) return;
        if (!fovDictionary.TryAdd(camera, Authored(camera)))
        {
            Log.Info("Camera was already added");
            return;
        }
        if (autoResize) Resize();
    }

    /// <summary>Rescales every recorded camera from its authored value to the current screen.</summary>
    /// <remarks>
    /// A perspective camera keeps its horizontal angle: h = atan(tan(v/2) · reference aspect), v' = 2 · atan(tan(h) / screen aspect).
    /// An orthographic camera keeps its horizontal extent: size' = size · reference aspect / screen aspect.
    /// </remarks>
    public void Resize()
    {
        if (!scaleFOV)
        {
            Log.Info("Resize is disabled in Installer's settings");
            return;
        }
        float screenAspect = (float)Screen.Width / Screen.Height;
        float referenceAspect = targetResolution.X / targetResolution.Y;
        if (clampAspectRatio) referenceAspect = Numbers.Clamp(referenceAspect, screenRatioClamp.X, screenRatioClamp.Y);
        Log.Info(string.Format("Current screen size is {0}x{1}. Aspect ratio is {2}", Screen.Width, Screen.Height, screenAspect));

        foreach (var (camera, authored) in fovDictionary)
        {
            if (camera.Orthographic) camera.OrthographicSize = authored * referenceAspect / screenAspect;
            else camera.FieldOfView = FieldOfViewFor(authored, referenceAspect, screenAspect);
        }
    }

    /// <summary>The vertical angle in degrees that shows at <paramref name="screenAspect"/> the horizontal view <paramref name="authored"/> shows at <paramref name="referenceAspect"/>.</summary>
    internal static float FieldOfViewFor(float authored, float referenceAspect, float screenAspect)
    {
        float halfHorizontal = MathF.Atan(MathF.Tan(authored * MathF.PI / 180f * 0.5f) * referenceAspect);
        return 2f * MathF.Atan(MathF.Tan(halfHorizontal) / screenAspect) * 180f / MathF.PI;
    }

    static float Authored(Camera camera) => camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;
}
