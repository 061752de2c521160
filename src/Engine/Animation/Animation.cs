namespace CampKeeper.Engine;

/// <summary>
/// The animation step: advances animators' state time and runs pose drivers in the frame step,
/// then settles aim constraints in the late step, after game code has moved the targets.
/// Components join in OnEnable and leave in OnDisable, so only live ones are stepped.
/// </summary>
internal sealed class Animation : EngineModule, IRangeWork
{
    protected internal override int Order => ModuleOrder.Animation;

    // below this many drivers per thread, waking another thread costs more than it saves
    const int SmallestShare = 64;

    float stepTime;

    /// <summary>The running engine's animation step.</summary>
    internal static Animation Current => EngineHost.Current.GetModule<Animation>();

    // each steps on its own, so their order does not matter: a switched-off one leaves at once, however many there are
    internal SwapBackList<Animator> Animators { get; } = new();
    internal SwapBackList<IPoseDriver> PoseDrivers { get; } = new();
    internal List<AimConstraint> AimConstraints { get; } = new();

    protected internal override void FrameStep(float dt)
    {
        // animators first, so drivers see this frame's state time
        foreach (var animator in Animators.Span) animator.Advance(dt);
        stepTime = dt;
        EngineHost.Current.Workers.For(PoseDrivers.Span.Length, SmallestShare, this);
    }

    void IRangeWork.Run(int start, int end)
    {
        var drivers = PoseDrivers.Span;
        for (int i = start; i < end; i++) drivers[i].Animate(stepTime);
    }

    protected internal override void LateStep(float dt)
    {
        for (int i = 0; i < AimConstraints.Count; i++) AimConstraints[i].Apply();
    }

    protected internal override void SceneUnloaded()
    {
        Animators.Clear();
        PoseDrivers.Clear();
        AimConstraints.Clear();
    }
}
