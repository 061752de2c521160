/*
 * Checks the nearest-character searches against characters that are destroyed, added, moved or
 * given a new role, often with no frame stepped in between. The first two tests place a few
 * characters at known distances and name the expected winner. The last one compares hundreds of
 * searches with Walk, a plain scan of CharacterComponent.Hashset that serves as the reference
 * answer. Ties matter there: both sides must pick the same character, not just the same distance.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Weapons.WeaponsScene;

namespace CampKeeper.Game.Tests.Weapons;

public class TargetingTests
{
    /// <summary>
    /// GetNearestCharacterOfType takes the roles to leave out, so passing this list searches for
    /// zombies. TryGetTarget works the other way round and takes the roles to look for.
    /// </summary>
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

        // No frame is stepped from here to the end of the test, so each later search must notice
        // the change itself instead of reusing what the first search saw.
        near.GameObject.Destroy();
        Assert.Same(far, survivor.GetNearestCharacterOfType(NotZombies));

        var nearer = Character(Scene.Current, CharacterType.Zombie, new Vector3(1, 0, 0));
        Assert.Same(nearer, survivor.GetNearestCharacterOfType(NotZombies));
        Assert.Same(far, survivor.GetNearestCharacterOfType(NotZombies, [nearer]));

        // The character stays at distance 1 but stops being a zombie, so the answer goes back to
        // the one at 5 and both role counts must follow at once.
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

        // The move from 2 to 9 happens without a step, so a search using positions remembered from
        // the frame start would still return a instead of b at 5.
        a.Transform.Position = new Vector3(9, 0, 0);
        Assert.True(survivor.TryGetTarget([CharacterType.Defender], out target, out distance));
        Assert.Same(b, target);

        Assert.False(survivor.TryGetTarget([CharacterType.Zombie], out target, out distance));
        Assert.Null(target);
        Assert.Equal(float.MaxValue, distance);
    }

    [Fact]
    public void A_crowd_with_many_equal_distances_gives_the_answers_of_a_walk_over_the_whole_registry()
    {
        var (engine, camp) = Start([Weapon()]);
        using var _ = engine;
        // A fixed seed gives the same crowd and probe points on each run of the same runtime, so a
        // failure can be repeated.
        var random = new Random(7);
        var crowd = new List<CharacterComponent>();
        // whole-number spots, so many zombies stand equally far from a whole-number point
        for (int i = 0; i < 300; i++)
        {
            // Indexes 0, 25, up to 275 become defenders: 12 of them among 288 zombies, which the
            // zombie searches have to pass over.
            var type = i % 25 == 0 ? CharacterType.Defender : CharacterType.Zombie;
            crowd.Add(Character(Scene.Current, type, new Vector3(random.Next(-12, 13), 0, random.Next(-12, 13))));
        }
        var probe = Scene.Current.Create("probe").Transform;
        var skipped = crowd.Where((_, i) => i % 7 == 0).ToHashSet();
        // the second round has the crowd moved between frames, nobody joining or leaving
        for (int i = 0; i < 400; i++)
        {
            // The crowd moves just before the step below, so round two starts on a new frame with
            // the same members in new places.
            if (i == 200)
                foreach (var character in crowd) character.Transform.Position += new Vector3(random.Next(-2, 3), 0, random.Next(-2, 3));
            if (i % 200 == 0) engine.Step();
            // Odd rounds shift the probe off the whole-number grid and i % 3 lifts it by 0 to 2,
            // mixing tied and untied distances and adding height to them.
            probe.Position = new Vector3(random.Next(-15, 16), i % 3, random.Next(-15, 16)) + (i % 2) * new Vector3(0.25f, 0, 0.5f);
            probe.TryGetTarget([CharacterType.Zombie], out var target, out float distance);
            var (expected, expectedDistance) = Walk(probe.Position, type => type == CharacterType.Zombie, null);
            Assert.Same(expected, target);
            Assert.Equal(expectedDistance, distance);
            Assert.Same(Walk(probe.Position, type => !NotZombies.Contains(type), skipped).nearest,
                probe.GetNearestCharacterOfType(NotZombies, skipped));
        }
    }

    static (CharacterComponent? nearest, float distance) Walk(Vector3 from, Func<CharacterType, bool> counts, HashSet<CharacterComponent>? skipped)
    {
        CharacterComponent? nearest = null;
        float best = float.MaxValue;
        foreach (var character in CharacterComponent.Hashset)
        {
            if (!counts(character.CharacterType) || (skipped?.Contains(character) ?? false)) continue;
            float distance = Vector3.Distance(from, character.Transform.Position);
            // An equal distance doesn't replace the current best, so the first character in
            // registry order wins a tie. Changing this to > would make the last one win and break
            // the Assert.Same checks.
            if (distance >= best) continue;
            best = distance;
            nearest = character;
        }
        return (nearest, best);
    }
}
