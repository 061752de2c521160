using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A camera placement the rig can show: it moves its own transform to its follow target plus an offset and
/// turns toward its look-at target, each smoothed by a damping time. Without a follow target it stays where
/// it is put; without a look-at target it keeps its own rotation. The live one (highest priority) drives the main camera.
/// </summary>
public sealed class VirtualCamera : Component
{
    bool placed;

    /// <summary>The transform the camera keeps its offset from, or null to stay put.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The transform the camera looks at, or null to keep its rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>World offset from the follow target.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>The rig shows the enabled camera with the highest priority; on a tie, the one enabled last.</summary>
    public int Priority { get; set; }

    /// <summary>Vertical field of view in degrees given to the main camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The aspect (width over height) whose side-to-side view a narrower window keeps: below it the vertical field
    /// of view opens up until the width in view is what this aspect shows. 0 keeps the vertical field of view at any aspect.
    /// </summary>
    public float KeepWidthOfAspect { get; set; }

    /// <summary>The vertical field of view the main camera gets at the present screen's aspect.</summary>
    public float ShownFieldOfView
    {
        get
        {
            float aspect = Camera.Aspect;
            if (KeepWidthOfAspect <= 0f || aspect >= KeepWidthOfAspect) return FieldOfView;
            float halfTan = MathF.Tan(FieldOfView * MathF.PI / 360f) * KeepWidthOfAspect / aspect;
            return MathF.Atan(halfTan) * 360f / MathF.PI;
        }
    }

    /// <summary>Time constant of the position smoothing in seconds; 0 follows rigidly.</summary>
    public float Damping { get; set; }

    /// <summary>Time constant of the look smoothing in seconds; 0 turns at once.</summary>
    public float LookDamping { get; set; }

    /// <summary>True while the rig shows this camera (blending toward it counts).</summary>
    public bool IsLiveCamera => EngineHost.Current?.FindModule<CameraRig>()?.LiveCamera == this;

    protected internal override void OnEnable()
    {
        placed = false;
        CameraRig.Current.Add(this);
    }

    protected internal override void OnDisable() => EngineHost.Current?.FindModule<CameraRig>()?.Remove(this);

    /// <summary>Moves toward the targets; the first update after enabling snaps so the camera never swoops in.</summary>
    internal void UpdatePlacement(float dt)
    {
        var t = Transform;
        if (IsUsable(Follow))
        {
            var goal = Follow.Position + FollowOffset;
            t.Position = placed ? Vector3.Lerp(t.Position, goal, Smoothing.DampFactor(Damping, dt)) : goal;
        }
        if (IsUsable(LookAt))
        {
            var direction = LookAt.Position - t.Position;
            if (direction.LengthSquared() > 1e-10f)
            {
                var goal = Rotations.LookRotation(direction, Vector3.UnitY);
                t.Rotation = placed ? Quaternion.Slerp(t.Rotation, goal, Smoothing.DampFactor(LookDamping, dt)) : goal;
            }
        }
        placed = true;
    }

    static bool IsUsable([NotNullWhen(true)] Transform? target) => target != null && !target.GameObject.IsDestroyed;
}
