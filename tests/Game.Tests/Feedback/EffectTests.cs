/*
 * Checks what EffectLoadingSystem does when an EffectCreateSignal is dispatched: which template it
 * shows, where, and for how long. Start builds a small scene with a given template list and hands
 * back a spawn point, and Signal dispatches at that point. Most tests use marker templates that
 * never remove themselves, so a marker that disappears was removed by the system. The real
 * templates are instantiated directly, without a signal, to check that they clean up after
 * themselves.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Feedback;

public class EffectTests
{
    /// <summary>Marks a plain stand-in effect, which never removes itself.</summary>
    sealed class Marker : Component
    {
        public EffectType Type { get; init; }
    }

    static readonly Vector3 SpawnPoint = new(2f, 0.5f, -3f);

    /// <summary>
    /// Ten templates whose index is the number of their effect type, so the Type on a spawned
    /// marker tells which template was picked. The offset of 0.4 shows how it was placed: a child
    /// of the spawn point keeps it, while a free effect has it replaced by the spawn position.
    /// </summary>
    static List<Template> Markers() =>
        Enumerable.Range(0, 10).Select(i => new Template("Marker " + i, () =>
        {
            var root = new GameObject("Marker " + i);
            root.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
            root.AddComponent(new Marker { Type = (EffectType)i });
            return root;
        })).ToList();

    static GameTestEngine Start(List<Template> templates, out Transform spawn)
    {
        // A lambda cannot assign an out parameter, so the transform goes through this local first.
        Transform point = null!;
        var engine = new GameTestEngine().Load(scene =>
        {
            FeedbackScene.Build(scene, new GameBubbleSystem { BubblePrefabList = BubbleTemplates.All() },
                new EffectLoadingSystem { EffectPrefabList = templates });
            point = scene.Create("Spawn point").Transform;
            point.Position = SpawnPoint;
        });
        engine.Step(2);
        spawn = point;
        return engine;
    }

    static void Signal(Transform spawn, EffectType type) =>
        SignalHub.Get<EffectCreateSignal>().Dispatch(spawn, type, Vector3.Zero);

    /// <summary>
    /// One row for each kind that shows something; the test below reads the columns in this order.
    /// </summary>
    public static TheoryData<EffectType, bool, float, bool> Placements => new()
    {
        // type, child of the spawn point, rise above it, removed by the system after a second
        { EffectType.SeedPlanting, false, 0f, true },
        { EffectType.DryRationCreate, false, 0f, true },
        { EffectType.AutomateFire, true, 0f, true },
        { EffectType.ShootgunFire, true, 0f, true },
        { EffectType.BackpackCreate, false, 0f, true },
        { EffectType.RaidTrash, true, 0f, false },
        { EffectType.WeaponCreate, false, 0f, true },
        { EffectType.UpgradeTent, false, 1f, false },
        { EffectType.Damage, false, 0.75f, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_effect_appears_where_the_signal_says_and_lives_as_its_kind_says(EffectType type, bool child, float rise, bool timed)
    {
        using var engine = Start(Markers(), out var spawn);

        Signal(spawn, type);

        var effect = Assert.Single(Scene.Current.FindAll<Marker>());
        Assert.Equal(type, effect.Type);
        if (child)
        {
            Assert.Same(spawn, effect.Transform.Parent);
            Assert.Equal(new Vector3(0f, 0f, 0.4f), effect.Transform.LocalPosition);
        }
        else
        {
            Assert.Null(effect.Transform.Parent);
            Assert.Equal(SpawnPoint + new Vector3(0f, rise, 0f), effect.Transform.Position);
        }
        // 55 frames stop just short of a second and ten more pass it, so a timed effect must go
        // between frame 55 and frame 65. The others must still be there at 65.
        engine.Step(55);
        Assert.False(effect.IsDestroyed);
        engine.Step(10);
        Assert.Equal(timed, effect.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(EffectType.UpgtadeGarden)]
    [InlineData((EffectType)10)]
    public void Some_kinds_show_nothing(EffectType type)
    {
        // Number 10 lies past the last template, whose index is 9.
        using var engine = Start(Markers(), out var spawn);
        Signal(spawn, type);
        Assert.Empty(Scene.Current.FindAll<Marker>());
    }

    [Fact]
    public void Every_real_effect_bursts_and_removes_itself_when_its_particles_are_gone()
    {
        var templates = EffectTemplates.All();
        using var engine = Start(templates, out var spawn);

        var effects = templates.Select(template => template.Instantiate(SpawnPoint, Quaternion.Identity)).ToList();

        Assert.All(effects, effect => Assert.True(effect.GetRequiredComponent<ParticleEmitter>().IsPlaying));
        // One and a half seconds of frames, within which each burst must have ended and its object
        // been destroyed.
        engine.Step(90);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed));
    }

    [Fact]
    public void Too_few_templates_stop_the_start()
    {
        // Nine templates are one short. Start still returns, because the failure ends up in the
        // engine's error list and is not thrown to the caller.
        using var engine = Start(Markers().Take(9).ToList(), out _);
        engine.FaultsExpected = true;
        Assert.Contains(engine.Errors, line => line.Contains("needs one for each of the 10 effect types"));
    }
}
