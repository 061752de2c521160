using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Bursts of small shapes (sparks, dust, blood, leaves). Particles are plain values simulated in world space by
/// <see cref="ParticleSimulation"/>, not objects; they fly out in a cone around the chosen axis, fall with
/// gravity, and blend size and colour from start to end over their life.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // sized by the first burst: a pooled effect's copies are many, and most burst a dozen or fewer
    Particle[] particles = [];
    int count;
    bool finishing;

    /// <summary>Burst <see cref="BurstCount"/> particles each time the emitter is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles in the burst made when switched on.</summary>
    public int BurstCount { get; set; } = 12;

    /// <summary>Slowest launch speed in units per second.</summary>
    public float SpeedMin { get; set; } = 2f;

    /// <summary>Fastest launch speed in units per second.</summary>
    public float SpeedMax { get; set; } = 4f;

    /// <summary>Full opening angle of the launch cone in degrees (0 a straight jet, 360 every way).</summary>
    public float Spread { get; set; } = 45f;

    /// <summary>The axis the cone opens around.</summary>
    public EmitDirection EmitDirection { get; set; } = EmitDirection.Up;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Shortest life in seconds.</summary>
    public float LifetimeMin { get; set; } = 0.4f;

    /// <summary>Longest life in seconds.</summary>
    public float LifetimeMax { get; set; } = 0.8f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size at birth in world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Size at death in world units.</summary>
    public float EndSize { get; set; } = 0.05f;

    /// <summary>The primitive each particle is drawn as.</summary>
    public ShapeKind ShapeKind { get; set; } = ShapeKind.Box;

    /// <summary>Destroy the object once a burst has been made and its last particle has died.</summary>
    public bool DestroyWhenFinished { get; set; }

    /// <summary>True while any particle lives.</summary>
    public bool IsPlaying => count > 0;

    /// <summary>The live particles for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Launches <paramref name="burst"/> particles from the object's position now.</summary>
    public void Burst(int burst)
    {
        if (burst <= 0 || !IsActiveAndEnabled) return;
        if (count + burst > particles.Length)
            Array.Resize(ref particles, Math.Max(particles.Length * 2, count + burst));
        var random = ParticleSimulation.Instance.Random;
        var axis = EmitDirection == EmitDirection.Up ? Transform.Up : Transform.Forward;
        var origin = Transform.Position;
        for (int i = 0; i < burst; i++)
        {
            float speed = Lerp(SpeedMin, SpeedMax, random.NextSingle());
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = ConeDirection(axis, random) * speed,
                Lifetime = MathF.Max(Lerp(LifetimeMin, LifetimeMax, random.NextSingle()), 1e-3f),
                Size = StartSize,
                Color = StartColor,
            };
        }
        finishing = true;
    }

    /// <summary>Moves, ages and retires the particles; dead ones are swapped out.</summary>
    internal void Simulate(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = Lerp(StartSize, EndSize, t);
            p.Color = Color.Lerp(StartColor, EndColor, t);
        }
        if (count == 0 && finishing)
        {
            finishing = false;
            if (DestroyWhenFinished) GameObject.Destroy();
        }
    }

    protected internal override void OnEnable()
    {
        ParticleSimulation.Instance.Add(this);
        if (PlayOnEnable) Burst(BurstCount);
    }

    protected internal override void OnDisable()
    {
        ParticleSimulation.Instance.Remove(this);
        count = 0;
        finishing = false;
    }

    /// <summary>A unit vector within half the spread of the axis, evenly over the cone's cap.</summary>
    Vector3 ConeDirection(Vector3 axis, Random random)
    {
        float halfAngle = Math.Clamp(Spread, 0f, 360f) * 0.5f * MathF.PI / 180f;
        float cosMin = MathF.Cos(halfAngle);
        float cos = 1f - random.NextSingle() * (1f - cosMin);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = random.NextSingle() * MathF.Tau;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
