/*
 * Tests particle emitters through complete engine frames: how long a burst lives, where particles
 * fly, how their look changes and how gravity acts. Lifetimes, speeds and step lengths are chosen
 * so that the expected state can be worked out by hand. Direction and travel are measured from the
 * emitter's own position.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Effects;

public class ParticleEmitterTests
{
    [Fact]
    public void A_burst_lives_until_the_longest_lifetime_and_then_destroys_its_object()
    {
        ParticleEmitter emitter = null!;
        using var engine = new EngineFixture(scene =>
            emitter = scene.Create("sparks").AddComponent(new ParticleEmitter
            {
                BurstCount = 20, LifetimeMin = 0.2f, LifetimeMax = 0.5f, DestroyWhenFinished = true,
            }));
        var sparks = emitter.GameObject;
        // The burst is already there before the first step.
        Assert.Equal(20, emitter.Particles.Length);

        // At 0.1 s no particle has reached the shortest lifetime of 0.2 s, so all 20 remain.
        engine.Step(1, 0.1f);
        Assert.Equal(20, emitter.Particles.Length);
        Assert.True(emitter.IsPlaying);
        Assert.Single(ParticleSimulation.Emitters.ToArray());

        // The total is now 0.6 s, past the longest lifetime of 0.5 s. The emitter stops, its
        // object is destroyed and the simulation lets go of it.
        engine.Step(5, 0.1f);
        Assert.False(emitter.IsPlaying);
        Assert.True(sparks.IsDestroyed);
        Assert.Empty(ParticleSimulation.Emitters.ToArray());
    }

    [Theory]
    [InlineData(0f, EmitDirection.Up)]
    [InlineData(60f, EmitDirection.Up)]
    [InlineData(90f, EmitDirection.Forward)]
    public void Particles_fly_out_inside_the_cone_and_blend_toward_their_end_look(float spread, EmitDirection direction)
    {
        ParticleEmitter emitter = null!;
        using var engine = new EngineFixture(scene =>
        {
            var go = scene.Create("fountain");
            go.Transform.Position = new Vector3(1f, 2f, 3f);
            go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            emitter = go.AddComponent(new ParticleEmitter
            {
                BurstCount = 50, Spread = spread, EmitDirection = direction, Gravity = 0f,
                SpeedMin = 1f, SpeedMax = 2f, LifetimeMin = 1f, LifetimeMax = 1f,
                StartSize = 1f, EndSize = 0f, StartColor = Color.White, EndColor = Color.Black,
            });
        });
        // The yaw of 90 degrees turns forward from +Z to +X but does not change up.
        var axis = direction == EmitDirection.Up ? Vector3.UnitY : Vector3.UnitX;

        // Half a second is half of the 1 s lifetime. Speeds from 1 to 2 give a travel of 0.5 to 1,
        // size falls from 1 to 0.5, and red falls from 255 to about 127.
        engine.Step(2, 0.25f);

        foreach (var particle in emitter.Particles)
        {
            var travel = particle.Position - emitter.Transform.Position;
            // Rounding can push the dot product slightly past 1, where Acos returns NaN, hence the
            // clamp.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(travel), axis), -1f, 1f)) * 180f / MathF.PI;
            // Spread is the full opening of the cone, so 60 allows 30 degrees from the axis.
            Assert.InRange(angle, 0f, spread / 2f + 0.1f);
            Assert.InRange(travel.Length(), 0.5f - 1e-4f, 1f + 1e-4f);
            Assert.Equal(0.5f, particle.Size, 1e-4f);
            Assert.InRange(particle.Color.R, 126, 129);
        }
    }

    [Fact]
    public void Gravity_pulls_a_straight_jet_back_down()
    {
        ParticleEmitter emitter = null!;
        using var engine = new EngineFixture(scene =>
            emitter = scene.Create("jet").AddComponent(new ParticleEmitter
            {
                BurstCount = 1, Spread = 0f, SpeedMin = 5f, SpeedMax = 5f, Gravity = 10f, LifetimeMin = 5f, LifetimeMax = 5f,
            }));

        engine.Step(100, 0.01f);

        // After 1 s the height is 5 * 1 - 10 * 1 / 2 = 0. Adding up steps of 0.01 s can miss that
        // by about 0.05, which the tolerance covers.
        Assert.Equal(0f, emitter.Particles[0].Position.Y, 0.1f);
    }
}
