using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Turns a character's animator state into motion of its named parts: a running bob and limb swing while
/// moving, the weapon arm raised while aiming, a fall when dead and a slow breath when idle.
/// Parts are posed relative to the local placement they had when the driver first ran; limbs swing about
/// their own local X axis (pivot at the hip or shoulder), and the body tips about its parent's origin
/// (the character's feet). Any part may be left unset. The game names the states and parameters it reads.
/// </summary>
public sealed class PoseDriver : Component, IPoseDriver
{
    const float Tau = MathF.PI * 2f;
    const float RaiseAngle = 90f, HeadNod = 4f, BreathDepth = 0.015f, BreathPeriod = 3f, BlendTime = 0.15f;
    const float Deg2Rad = MathF.PI / 180f;
    static readonly Quaternion Raised = PitchOf(-RaiseAngle);

    Rest body, leftArm, rightArm, leftLeg, rightLeg, weaponArm, head;
    bool hasRest;
    float stride, breath, move, aim, fall;
    string? moveParameter, aimParameter;
    // parameter ids, hashed once rather than on every frame's lookup
    int moveParameterId, aimParameterId;
    int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>The animator read each frame; when unset, the first one on this object or above it.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The torso: bobs, breathes and falls.</summary>
    public Transform? Body { get; set; }

    /// <summary>Left arm, swinging against the left leg.</summary>
    public Transform? LeftArm { get; set; }

    /// <summary>Right arm, swinging against the right leg.</summary>
    public Transform? RightArm { get; set; }

    /// <summary>Left leg.</summary>
    public Transform? LeftLeg { get; set; }

    /// <summary>Right leg.</summary>
    public Transform? RightLeg { get; set; }

    /// <summary>The arm raised forward while aiming; may be one of the two arms.</summary>
    public Transform? WeaponArm { get; set; }

    /// <summary>Head, nodding with the stride.</summary>
    public Transform? Head { get; set; }

    /// <summary>States in which the character moves.</summary>
    public string[] MovingStates { get; set; } = [];

    /// <summary>A bool parameter, or a float above <see cref="MoveThreshold"/>, that also means moving.</summary>
    public string? MoveParameter
    {
        get => moveParameter;
        set { moveParameter = value; moveParameterId = Animator.StringToHash(value ?? ""); }
    }

    /// <summary>The float value of <see cref="MoveParameter"/> above which the character moves.</summary>
    public float MoveThreshold { get; set; } = 0.1f;

    /// <summary>States in which the weapon arm is raised.</summary>
    public string[] AimStates { get; set; } = [];

    /// <summary>A bool parameter that also raises the weapon arm.</summary>
    public string? AimParameter
    {
        get => aimParameter;
        set { aimParameter = value; aimParameterId = Animator.StringToHash(value ?? ""); }
    }

    /// <summary>An aim constraint whose aiming also raises the weapon arm (it then turns the arm or body onto the target).</summary>
    public AimConstraint? Aim { get; set; }

    /// <summary>The state in which the body falls; null for none.</summary>
    public string? DeathState { get; set; }

    /// <summary>Full strides per second at animator speed 1.</summary>
    public float StrideRate { get; set; } = 1.5f;

    /// <summary>Leg swing either side of rest, in degrees.</summary>
    public float LegSwing { get; set; } = 35f;

    /// <summary>Arm swing either side of rest, in degrees.</summary>
    public float ArmSwing { get; set; } = 30f;

    /// <summary>Height of the running bob.</summary>
    public float BobHeight { get; set; } = 0.08f;

    /// <summary>Degrees the body tips about its parent's X axis when dead (negative falls backward).</summary>
    public float FallAngle { get; set; } = -90f;

    /// <summary>Seconds the fall takes.</summary>
    public float FallTime { get; set; } = 0.6f;

    // the parts are back in their built placements, which the next first frame takes as the rest again
    internal override void Reuse()
    {
        hasRest = false;
        stride = breath = move = aim = fall = 0f;
    }

    protected internal override void OnEnable() => Animation.Current.PoseDrivers.Add(this);

    protected internal override void OnDisable() => EngineHost.Current?.FindModule<Animation>()?.PoseDrivers.Remove(this);

    void IPoseDriver.Animate(float dt)
    {
        if (!hasRest) CaptureRest();
        var state = Animator?.GetCurrentStateName();
        bool dead = state != null && DeathState != null && state == DeathState;
        float blend = dt / BlendTime;
        move = Smoothing.MoveTowards(move, !dead && IsMoving(state) ? 1f : 0f, blend);
        aim = Smoothing.MoveTowards(aim, !dead && IsAiming(state) ? 1f : 0f, blend);
        fall = Smoothing.MoveTowards(fall, dead ? 1f : 0f, FallTime > 0f ? dt / FallTime : 1f);
        stride = (stride + dt * StrideRate * (Animator?.Speed ?? 1f)) % 1f;
        breath = (breath + dt / BreathPeriod) % 1f;

        float moveWeight = Smoothing.EaseInOut(move), aimWeight = Smoothing.EaseInOut(aim);
        float fallWeight = fall * fall; // a topple speeds up as it goes
        float wave = MathF.Sin(stride * Tau);
        float swing = wave * moveWeight;

        if (Body != null)
        {
            float lift = BobHeight * MathF.Abs(wave) * moveWeight
                         + BreathDepth * MathF.Sin(breath * Tau) * (1f - moveWeight) * (1f - fallWeight);
            var raised = body.Position + new Vector3(0f, lift, 0f);
            // standing, the body does not tip: spare the turn
            var tip = fallWeight > 0f ? PitchOf(FallAngle * fallWeight) : Quaternion.Identity;
            Body.LocalPosition = fallWeight > 0f ? Vector3.Transform(raised, tip) : raised;
            Body.LocalRotation = tip * body.Rotation;
        }
        // the two legs, and the two arms, swing by opposite angles: one turn each pair, mirrored for the other side
        var legTurn = PitchOf(LegSwing * swing);
        Pose(LeftLeg, leftLeg, legTurn);
        Pose(RightLeg, rightLeg, Mirrored(legTurn));
        var rightArmTurn = PitchOf(ArmSwing * swing);
        if (LeftArm != WeaponArm) Pose(LeftArm, leftArm, Mirrored(rightArmTurn));
        if (RightArm != WeaponArm) Pose(RightArm, rightArm, rightArmTurn);
        if (WeaponArm != null)
        {
            var armTurn = WeaponArm == LeftArm ? Mirrored(rightArmTurn) : rightArmTurn;
            WeaponArm.LocalRotation = weaponArm.Rotation * Quaternion.Slerp(armTurn, Raised, aimWeight);
        }
        Pitch(Head, head, HeadNod * MathF.Sin(2f * stride * Tau) * moveWeight);
    }

    bool IsMoving(string? state)
    {
        if (Contains(MovingStates, state)) return true;
        if (Animator == null || string.IsNullOrEmpty(MoveParameter)) return false;
        return Animator.GetBool(moveParameterId) || Animator.GetFloat(moveParameterId) > MoveThreshold;
    }

    bool IsAiming(string? state) =>
        Contains(AimStates, state)
        || (Animator != null && !string.IsNullOrEmpty(AimParameter) && Animator.GetBool(aimParameterId))
        || (Aim != null && Aim.IsActive && Aim.TryGetAimPoint(out _));

    void CaptureRest()
    {
        Animator ??= GetComponentInParent<Animator>();
        body = Rest.Of(Body);
        leftArm = Rest.Of(LeftArm);
        rightArm = Rest.Of(RightArm);
        leftLeg = Rest.Of(LeftLeg);
        rightLeg = Rest.Of(RightLeg);
        weaponArm = Rest.Of(WeaponArm);
        head = Rest.Of(Head);
        hasRest = true;
    }

    static void Pitch(Transform? part, in Rest rest, float degrees)
    {
        if (part != null) part.LocalRotation = rest.Rotation * PitchOf(degrees);
    }

    static void Pose(Transform? part, in Rest rest, Quaternion turn)
    {
        if (part != null) part.LocalRotation = rest.Rotation * turn;
    }

    // the pitch by the opposite angle: sine halves change sign, cosines do not
    static Quaternion Mirrored(Quaternion pitch) => new(-pitch.X, pitch.Y, pitch.Z, pitch.W);

    // every pose turns about the local X axis alone
    static Quaternion PitchOf(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Deg2Rad);

    static bool Contains(string[] names, string? name) => name != null && names != null && Array.IndexOf(names, name) >= 0;

    readonly record struct Rest(Vector3 Position, Quaternion Rotation)
    {
        public static Rest Of(Transform? part) =>
            part == null ? default : new Rest(part.LocalPosition, part.LocalRotation);
    }
}
