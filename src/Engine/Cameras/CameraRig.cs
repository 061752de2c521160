using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The virtual-camera rig. In the late step, after game code has moved everything, it updates every enabled
/// virtual camera, picks the live one (highest priority; on a tie the one enabled last) and puts the main
/// camera there, blending in and out when the live camera changes. A blend that is interrupted starts the
/// next one from wherever the main camera is. With no virtual camera enabled the main camera is left alone.
/// </summary>
public sealed class CameraRig : EngineModule
{
    readonly List<VirtualCamera> cameras = new();
    VirtualCamera? blendSource;
    Pose frozenSource, shown;
    float blendElapsed, blendDuration;

    /// <summary>The running engine's rig.</summary>
    public static CameraRig Current => EngineHost.Current.GetModule<CameraRig>();

    /// <summary>After animation and aim constraints, so cameras see the final poses of their targets.</summary>
    protected internal override int Order => ModuleOrder.CameraRig;

    /// <summary>Seconds a blend between live cameras takes.</summary>
    public float DefaultBlend { get; set; } = 2f;

    /// <summary>Whether changes of the live camera blend or cut.</summary>
    public CameraBlendStyle BlendStyle { get; set; } = CameraBlendStyle.EaseInOut;

    /// <summary>The virtual camera the main camera shows (or blends toward), or null.</summary>
    public VirtualCamera? LiveCamera { get; private set; }

    /// <summary>True while a blend toward the live camera runs.</summary>
    public bool IsBlending => blendDuration > 0f;

    /// <summary>Seconds into the running blend; 0 when none runs.</summary>
    public float ActiveBlendTime => blendElapsed;

    /// <summary>Length of the running blend in seconds; 0 when none runs.</summary>
    public float ActiveBlendDuration => blendDuration;

    /// <summary>Raised when the live camera changes, with the new and the previous one (either may be null).</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? CameraActivated;

    internal void Add(VirtualCamera camera) => cameras.Add(camera);

    internal void Remove(VirtualCamera camera) => cameras.Remove(camera);

    protected internal override void LateStep(float dt)
    {
        for (int i = 0; i < cameras.Count; i++) cameras[i].UpdatePlacement(dt);
        var best = PickLive();
        if (best != LiveCamera) Activate(best);
        else if (IsBlending) blendElapsed += dt;
        if (LiveCamera == null) return;

        if (IsBlending && blendElapsed >= blendDuration - 1e-4f) blendElapsed = blendDuration = 0f;
        var target = Pose.Of(LiveCamera);
        shown = IsBlending
            ? Pose.Lerp(blendSource != null ? Pose.Of(blendSource) : frozenSource, target, Smoothing.EaseInOut(blendElapsed / blendDuration))
            : target;
        var main = Camera.Main;
        if (main == null) return;
        main.Transform.SetPositionAndRotation(shown.Position, shown.Rotation);
        main.FieldOfView = shown.FieldOfView;
    }

    protected internal override void SceneUnloaded()
    {
        cameras.Clear();
        LiveCamera = blendSource = null;
        blendElapsed = blendDuration = 0f;
        CameraActivated = null;
    }

    VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < cameras.Count; i++)
            if (best == null || cameras[i].Priority >= best.Priority) best = cameras[i];
        return best;
    }

    void Activate(VirtualCamera? next)
    {
        var previous = LiveCamera;
        LiveCamera = next;
        bool blend = previous != null && next != null && BlendStyle == CameraBlendStyle.EaseInOut && DefaultBlend > 0f;
        if (blend)
        {
            // from a blend in progress, start where the main camera is; else keep tracking the previous camera
            if (IsBlending) { frozenSource = shown; blendSource = null; }
            else blendSource = previous;
            blendElapsed = 0f;
            blendDuration = DefaultBlend;
        }
        else
        {
            blendSource = null;
            blendElapsed = blendDuration = 0f;
        }
        CameraActivated?.Invoke(next, previous);
    }

    readonly record struct Pose(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public static Pose Of(VirtualCamera camera) =>
            new(camera.Transform.Position, camera.Transform.Rotation, camera.ShownFieldOfView);

        public static Pose Lerp(in Pose from, in Pose to, float t) => new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
    }
}
