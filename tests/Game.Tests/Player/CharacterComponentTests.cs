/*
 * Checks what a character sets up for itself on entering a scene, and how it drives its animator.
 * Characters that become active join the static CharacterComponent.Hashset, and its size at that
 * moment decides an agent's avoidance priority. The tests build their characters inside the
 * engine's scene loading and then read the results from the components.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Player.PlayerScene;

namespace CampKeeper.Game.Tests.Player;

public class CharacterComponentTests
{
    [Fact]
    public void Agents_get_avoidance_priorities_in_enable_order_counting_every_character()
    {
        var settlers = new List<CharacterComponent>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            // This survivor has no agent but still takes the first place, so the three settlers
            // after it get 2, 3 and 4 rather than 1, 2 and 3.
            Character(scene);
            for (int i = 0; i < 3; i++) settlers.Add(Character(scene, CharacterType.Defender, withAgent: true, name: "settler " + i));
        });

        Assert.Equal([2, 3, 4], settlers.Select(s => s.Agent!.AvoidancePriority));

        settlers[0].GameObject.SetActive(false);
        var late = Character(Scene.Current, CharacterType.Zombie, withAgent: true);

        // Deactivating one of four characters leaves three, so the newcomer is the fourth. The
        // last settler was given 4 as well: priorities follow the head count and are not unique.
        Assert.Equal(4, late.Agent!.AvoidancePriority);
        Assert.Equal(4, CharacterComponent.Hashset.Count);
        Assert.DoesNotContain(settlers[0], CharacterComponent.Hashset);
    }

    [Fact]
    public void A_new_character_hides_its_backpack_and_starts_with_an_empty_stack()
    {
        CharacterComponent raider = null!;
        using var engine = new GameTestEngine().Load(scene =>
        {
            var root = new GameObject("raider");
            var backpack = new GameObject("backpack", root.Transform);
            // Built by hand because the shared Character fixture assigns no backpack.
            raider = root.AddComponent(new CharacterComponent
            {
                CharacterType = CharacterType.Raider, Backpack = backpack.Transform, Animator = root.AddComponent(new Animator()),
                AttackPoint = root.Transform, HealthPoint = root.Transform,
            });
            scene.Add(root);
        });

        Assert.False(raider.Backpack!.GameObject.ActiveSelf);
        Assert.Empty(raider.ItemList);
        Assert.False(raider.patrolTimer.isReady);
        // The timer is not ready before its first update, yet a hundredth of a second is enough,
        // so a new character has no patrol wait to sit out.
        raider.patrolTimer.UpdateTimer(0.01f);
        Assert.True(raider.patrolTimer.isReady);
    }

    [Fact]
    public void Animation_fires_a_trigger_only_when_the_state_differs_and_always_sets_speed()
    {
        CharacterComponent survivor = null!;
        using var engine = new GameTestEngine().Load(scene => survivor = Character(scene));
        engine.Step(10);

        survivor.CharacterAnimation("Run", 6);
        engine.Step(10);
        float timeInRun = survivor.Animator.StateTime;
        // No frame runs between the reading and this call, so StateTime stays exactly equal unless
        // the repeated "Run" restarts the state. Only the speed may change, from 6 to 4.
        survivor.CharacterAnimation("Run", 4);

        Assert.Equal("Run", survivor.Animator.GetCurrentStateName());
        // Guards the next check: with a time of zero, a restarted state would look the same as an
        // undisturbed one.
        Assert.True(timeInRun > 0);
        Assert.Equal(timeInRun, survivor.Animator.StateTime);
        Assert.Equal(4, survivor.Animator.GetFloat("speed"));
    }
}
