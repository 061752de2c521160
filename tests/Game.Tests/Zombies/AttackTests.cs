/*
 * Checks how zombies choose a target, when they bite and what a bite does, using a DayCamp whose
 * tuning spawns nothing by itself. Each test places zombies by hand, steps one frame so the attack
 * system acts, and then reads health, agent path, animator state or dispatched signals. The
 * survivor stands at the origin with 100 health, so a zombie's coordinates give its distance
 * directly.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Zombies.DayCamp;

namespace CampKeeper.Game.Tests.Zombies;

public class AttackTests
{
    [Fact]
    public void A_zombie_exactly_at_its_reach_walks_and_one_slightly_nearer_bites_at_once_then_every_pause()
    {
        using var camp = new DayCamp(Tuning(Kind(attackDistance: 1.5f, attackDelay: 1, damage: 7)));
        var walker = camp.Zombie(new Vector3(0, 0, 1.5f));
        camp.Step();
        Assert.Equal(100, camp.Survivor.Health.health);
        Assert.True(walker.Agent!.HasPath);
        Assert.True(walker.Animator.IsInState("Walk"));
        // The walker has to go, or it would come within reach and its bites would mix with those
        // counted below.
        walker.DestroyComponent();

        var biter = camp.Zombie(new Vector3(0, 0, 1.49f));
        camp.Step();
        Assert.Equal(93, camp.Survivor.Health.health);
        Assert.False(biter.Agent!.HasPath);
        Assert.True(biter.Animator.IsInState("Attack"));

        // Run rounds up to 59 frames, about 0.983 s after the first bite and still inside the 1 s
        // pause. Three more frames bring it to 1.033 s, past the pause, so health drops from 93 to
        // 86.
        camp.Run(0.98f);
        Assert.Equal(93, camp.Survivor.Health.health);
        camp.Run(0.05f);
        Assert.Equal(86, camp.Survivor.Health.health);
        camp.Run(1);
        Assert.Equal(79, camp.Survivor.Health.health);
    }

    [Theory]
    [InlineData(false, 100f, 0)]
    [InlineData(true, 93f, 1)]
    public void During_the_tutorial_bites_show_the_hit_but_spare_the_survivor(bool tutorialCompleted, float health, int bubbles)
    {
        using var camp = new DayCamp(tutorialCompleted: tutorialCompleted);
        var effects = new List<(Transform, EffectType)>();
        var shown = new List<BubbleTransferData>();
        SignalHub.Get<EffectCreateSignal>().AddListener((at, type, _) => effects.Add((at, type)));
        SignalHub.Get<BubbleUpdateSignal>().AddListener(shown.Add);
        camp.Zombie(new Vector3(1, 0, 0));

        camp.Step();

        // The default bite is 7, so a finished tutorial leaves 93 of 100 health and a bubble
        // amount of 0.93. The damage effect is expected in both cases.
        Assert.Equal(health, camp.Survivor.Health.health);
        Assert.Equal([(camp.Survivor.Transform, EffectType.Damage)], effects);
        Assert.Equal(bubbles, shown.Count);
        Assert.All(shown, bubble =>
        {
            Assert.Equal(BubbleType.PlayerHealth, bubble.Type);
            Assert.Same(camp.Survivor.HealthPoint, bubble.Target);
            Assert.Equal(0.93f, bubble.Amount, 5);
        });
    }

    [Fact]
    public void Zombies_go_for_the_nearest_survivor_or_fed_defender_with_ties_to_the_earlier_one()
    {
        // The short reach of 0.5 keeps the zombie walking, so its choice can be read from the
        // agent's destination.
        using var camp = new DayCamp(Tuning(Kind(attackDistance: 0.5f)));
        var hungry = Character(camp.Scene, CharacterType.Defender, new Vector3(8, 0, 1));
        var fed = Character(camp.Scene, CharacterType.Defender, new Vector3(8, 0, -3));
        var twin = Character(camp.Scene, CharacterType.Defender, new Vector3(8, 0, 3));
        // This raider stands on the zombie's own spot at distance 0, so the test fails if raiders
        // count as targets.
        Character(camp.Scene, CharacterType.Raider, new Vector3(9, 0, 0));
        fed.HasFood = twin.HasFood = true;
        var zombie = camp.Zombie(new Vector3(9, 0, 0));
        // Both fed defenders are √10, about 3.16, from the zombie, so registry order decides. It
        // is read from the set here instead of being assumed from creation order.
        var earlier = CharacterComponent.Hashset.First(c => c == fed || c == twin);

        camp.Step();
        Assert.True(Vector3.Distance(earlier.Transform.Position, zombie.Agent!.Destination) < 0.01f);

        // Food alone makes this defender a target; at √2, about 1.41, it is nearer than the fed
        // pair and the zombie must switch on the next frame.
        hungry.HasFood = true;
        camp.Step();
        Assert.True(Vector3.Distance(hungry.Transform.Position, zombie.Agent!.Destination) < 0.01f);
    }
}
