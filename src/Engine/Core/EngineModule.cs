namespace CampKeeper.Engine;

/// <summary>
/// An engine service that takes part in the frame loop (physics, tweens, navigation, animation, effects, the camera rig).
/// A module is created on first use by <see cref="EngineHost.GetModule{T}"/> and lives as long as its engine.
/// </summary>
public abstract class EngineModule
{
    /// <summary>Position among the modules within each step, lower first; every module takes its place from <see cref="ModuleOrder"/>.</summary>
    protected internal abstract int Order { get; }

    /// <summary>Runs in every physics step, after the fixed-update callbacks.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Runs once per frame after the routines (tweens, agents, animators move here).</summary>
    protected internal virtual void FrameStep(float dt) { }

    /// <summary>Runs once per frame after the late-update callbacks (cameras settle here).</summary>
    protected internal virtual void LateStep(float dt) { }

    /// <summary>Runs when the scene is unloaded, after its objects are freed: drop what belonged to it.</summary>
    protected internal virtual void SceneUnloaded() { }

    /// <summary>True once a step of this module has faulted over and over; its steps are called no more.</summary>
    internal bool IsStopped { get; set; }
}
