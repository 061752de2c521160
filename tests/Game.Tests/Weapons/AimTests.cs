/*
 * Checks which zombie the survivor aims at after a single frame, and that his aim bone follows
 * that choice. Distances are laid out from the origin, and the target, the bone's source and its
 * active state are compared together.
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
        // Both stand exactly 5 away, as 3-4-5 triangles, so distance cannot decide between them.
        var a = Character(Scene.Current, CharacterType.Zombie, new Vector3(3, 0, 4));
        var b = Character(Scene.Current, CharacterType.Zombie, new Vector3(-4, 0, 3));
        // the registry's own order, which need not be the order of creation
        var first = CharacterComponent.Hashset.First(character => character == a || character == b);

        engine.Step();

        Assert.Same(first, camp.Survivor.target);
        Assert.Same(first.Transform, camp.AimBone.GetSource(0).Source);
        Assert.True(camp.AimBone.IsActive);
    }

    /// <summary>
    /// The limit itself is out of range: at exactly AttackDistance there is no target and the bone
    /// is off, while 0.01 closer turns both on.
    /// </summary>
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
}
