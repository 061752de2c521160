using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A gate door that swings about its own vertical axis (the hinge is its transform) while its animator's
/// bool says open, easing in and out over <see cref="SwingTime"/>; closed is the rotation it had when it first ran.
/// </summary>
public sealed class DoorPoseDriver : Component, IPoseDriver
{
    Quaternion rest;
    bool hasRest;
    float open;
    int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>The animator read each frame; when unset, the first one on this object or above it.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The bool parameter that opens the door; while null the door stays shut.</summary>
    public string? Parameter { get; set; }

    /// <summary>Degrees about the local vertical axis when fully open; negative swings the other way.</summary>
    public float OpenAngle { get; set; } = 90f;

    /// <summary>Seconds a full swing takes.</summary>
    public float SwingTime { get; set; } = 0.5f;

    /// <summary>How far open the door is, 0 closed to 1 open, before easing.</summary>
    public float OpenAmount => open;

    protected internal override void OnEnable() => Animation.Current.PoseDrivers.Add(this);

    protected internal override void OnDisable() => EngineHost.Current?.FindModule<Animation>()?.PoseDrivers.Remove(this);

    void IPoseDriver.Animate(float dt)
    {
        if (!hasRest)
        {
            Animator ??= GetComponentInParent<Animator>();
            rest = Transform.LocalRotation;
            hasRest = true;
        }
        bool wantOpen = Animator != null && Parameter != null && Animator.GetBool(Parameter);
        open = Smoothing.MoveTowards(open, wantOpen ? 1f : 0f, SwingTime > 0f ? dt / SwingTime : 1f);
        Transform.LocalRotation = rest * Rotations.Euler(0f, OpenAngle * Smoothing.EaseInOut(open), 0f);
    }
}
