using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>Keeps a particle emitter puffing small bursts, like embers over a fire.</summary>
internal sealed class DemoEmbers : Component
{
    float wait;

    /// <summary>Seconds between puffs.</summary>
    public float Interval { get; set; } = 0.12f;

    /// <summary>Particles per puff.</summary>
    public int Puff { get; set; } = 2;

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait += Interval;
        GameObject.GetComponent<ParticleEmitter>()?.Burst(Puff);
    }
}
