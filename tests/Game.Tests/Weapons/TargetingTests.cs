using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Weapons.WeaponsScene;

namespace CampKeeper.Game.Tests.Weapons;

public class TargetingTests
{
    static readonly CharacterType[] NotZombies = [CharacterType.Player, CharacterType.Defender, CharacterType.Raider];

    [Fact]
    public void Searches_later_in_a_frame_see_who_left_joined_or_changed_role_since_its_first_search()
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        var survivor = camp.Survivor.Transform;
        var near = Character(Scene.Current, CharacterType.Zombie, new Vector3(2, 0, 0));
        var far = Character(Scene.Current, CharacterType.Zombie, new Vector3(5, 0, 0));
        engine.Step();
        Assert.Same(near, survivor.GetNearestCharacterOfType(NotZombies));

        near.GameObject.Destroy();
        Assert.Same(far, survivor.GetNearestCharacterOfType(NotZombies));

        var nearer = Character(Scene.Current, CharacterType.Zombie, new Vector3(1, 0, 0));
        Assert.Same(nearer, survivor.GetNearestCharacterOfType(NotZombies));
        Assert.Same(far, survivor.GetNearestCharacterOfType(NotZombies, [nearer]));

        nearer.SetCharacterType(CharacterType.Raider);
        Assert.Same(far, survivor.GetNearestCharacterOfType(NotZombies));
        Assert.Equal(1, CharacterComponent.CountOf(CharacterType.Zombie));
        Assert.Equal(1, CharacterComponent.CountOf(CharacterType.Raider));
    }

    [Fact]
    public void A_settler_is_found_where_it_stands_at_the_search_and_none_found_gives_the_largest_distance()
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        var survivor = camp.Survivor.Transform;
        var a = Character(Scene.Current, CharacterType.Defender, new Vector3(2, 0, 0));
        var b = Character(Scene.Current, CharacterType.Defender, new Vector3(5, 0, 0));
        engine.Step();
        Assert.True(survivor.TryGetTarget([CharacterType.Defender], out var target, out float distance));
        Assert.Same(a, target);
        Assert.Equal(Vector3.Distance(survivor.Position, a.Transform.Position), distance);

        a.Transform.Position = new Vector3(9, 0, 0);
        Assert.True(survivor.TryGetTarget([CharacterType.Defender], out target, out distance));
        Assert.Same(b, target);

        Assert.False(survivor.TryGetTarget([CharacterType.Zombie], out target, out distance));
        Assert.Null(target);
        Assert.Equal(float.MaxValue, distance);
    }
}
