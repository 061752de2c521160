using System.Runtime.InteropServices;

namespace CampKeeper.Engine;

/// <summary>Steps every live <see cref="ParticleEmitter"/> once per frame and lists them for the renderer.</summary>
public sealed class ParticleSimulation : EngineModule
{
    protected internal override int Order => ModuleOrder.Particles;

    readonly List<ParticleEmitter> emitters = new();

    internal static ParticleSimulation Instance => EngineHost.Current.GetModule<ParticleSimulation>();

    /// <summary>The live emitters; draw each one's <see cref="ParticleEmitter.Particles"/> as its <see cref="ParticleEmitter.ShapeKind"/>.</summary>
    public static ReadOnlySpan<ParticleEmitter> Emitters => CollectionsMarshal.AsSpan(Instance.emitters);

    /// <summary>The particles' own random numbers, fixed-seeded so runs repeat.</summary>
    internal Random Random { get; } = new(7919);

    internal void Add(ParticleEmitter emitter) => emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    protected internal override void FrameStep(float dt)
    {
        // an emitter that finishes destroys its object, which removes it from the list
        for (int i = emitters.Count - 1; i >= 0; i--)
            if (i < emitters.Count) emitters[i].Simulate(dt);
    }

    protected internal override void SceneUnloaded() => emitters.Clear();
}
