/*
 * Checks how armed characters pick and hold a target, by placing zombies around the survivor of
 * WeaponsScene and stepping the engine one frame at a time. Start loads the systems and runs a
 * first frame with no zombies, so each later Step shows the effect of what the test has just
 * changed. The outcome is read in two places that have to agree: the character's target, and the
 * aim bone's source and active flag.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Weapons.WeaponsScene;

namespace CampKeeper.Game.Tests.Weapons;

public class AimTests
{
    [Fact]
    public void Of_two_zombies_equally_near_the_survivor_aims_at_the_earlier_one()
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        // Both zombies stand exactly 5 units away (9 + 16 and 16 + 9 are both 25), so distance
        // cannot decide and only the order of the set does.
        var a = Character(Scene.Current, CharacterType.Zombie, new Vector3(3, 0, 4));
        var b = Character(Scene.Current, CharacterType.Zombie, new Vector3(-4, 0, 3));
        // the registry's own order, which need not be the order of creation
        var first = CharacterComponent.Hashset.First(character => character == a || character == b);

        engine.Step();

        Assert.Same(first, camp.Survivor.target);
        Assert.Same(first.Transform, camp.AimBone.GetSource(0).Source);
        Assert.True(camp.AimBone.IsActive);
    }

    [Theory]
    [InlineData(AttackDistance, false)]
    [InlineData(AttackDistance - 0.01f, true)]
    public void Only_a_zombie_strictly_inside_the_attack_distance_is_a_target(float distance, bool targeted)
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        var zombie = Character(Scene.Current, CharacterType.Zombie, new Vector3(distance, 0, 0));

        engine.Step();

        Assert.Equal(targeted ? zombie : null, camp.Survivor.target);
        Assert.Equal(targeted, camp.AimBone.IsActive);
    }

    /// <summary>An armed defender with an aim bone of its own.</summary>
    static (CharacterComponent Defender, AimConstraint Bone) ArmedDefender(Vector3 position)
    {
        var defender = Character(Scene.Current, CharacterType.Defender, position);
        var bone = new GameObject("Aim Bone", defender.Transform).AddComponent<AimConstraint>();
        defender.AimConstraint.Add(bone);
        // HasFood is left to the caller, because a defender without food does not aim and a test
        // has to set it before expecting a target.
        defender.SetWeapon(Weapon());
        return (defender, bone);
    }

    [Fact]
    public void An_aimer_that_may_not_aim_lets_its_aim_rest_and_keeps_its_old_target_an_unfed_defender_and_a_fallen_survivor()
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        var (defender, bone) = ArmedDefender(new Vector3(-3, 0, 0));
        defender.HasFood = true;
        var zombie = Character(Scene.Current, CharacterType.Zombie, new Vector3(0, 0, 4));
        // Both aimers need a target before they are stopped. The zombie is 4 units from the
        // survivor and 5 from the defender (3, 4, 5), well inside the range of 10.
        engine.Step();
        Assert.Equal((zombie, true, zombie, true), (defender.target, bone.IsActive, camp.Survivor.target, camp.AimBone.IsActive));

        defender.HasFood = false;
        Bootstrap.Current.GameData.playerDead = true;
        // At 1 unit from the survivor this zombie would win any new choice. The old target staying
        // in place therefore shows that choosing was skipped, not that it gave the same answer
        // again.
        var nearer = Character(Scene.Current, CharacterType.Zombie, new Vector3(0, 0, 1));
        engine.Step();

        Assert.Equal((zombie, false, zombie, false), (defender.target, bone.IsActive, camp.Survivor.target, camp.AimBone.IsActive));
        Assert.NotSame(nearer, defender.target);
    }

    [Fact]
    public void A_locked_on_enemy_is_kept_beyond_range_until_it_is_gone_and_an_unlocked_aimer_lets_it_go()
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        var survivor = camp.Survivor;
        var (defender, _) = ArmedDefender(new Vector3(0, 0, -1));
        defender.HasFood = true;
        survivor.LockOnEnemy = true;
        var zombie = Character(Scene.Current, CharacterType.Zombie, new Vector3(0, 0, 4));
        engine.Step();
        Assert.Equal((zombie, zombie), (survivor.target, defender.target));

        // At 30 units the zombie is three times out of range, while the new one is about 3.2 units
        // from the defender. The unlocked defender switches in the same step in which the locked
        // survivor does not.
        zombie.Transform.Position = new Vector3(0, 0, AttackDistance * 3);
        var other = Character(Scene.Current, CharacterType.Zombie, new Vector3(3, 0, 0));
        engine.Step();
        Assert.Same(zombie, survivor.target);
        Assert.Same(zombie.Transform, camp.AimBone.GetSource(0).Source);
        Assert.True(camp.AimBone.IsActive);
        Assert.Same(other, defender.target);

        // LockOnEnemy stays set, so losing the enemy is what frees the survivor to choose again,
        // and he does so within one step.
        zombie.GameObject.Destroy();
        engine.Step();
        Assert.Same(other, survivor.target);
    }
}
