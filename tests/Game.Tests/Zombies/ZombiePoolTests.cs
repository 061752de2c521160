using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Zombies.DayCamp;

namespace CampKeeper.Game.Tests.Zombies;

public class ZombiePoolTests
{
    /// <summary>
    /// Every field of every object, transform and component of the tree under <paramref name="root"/>, read the way
    /// the game and the engine read them, as text: references inside the tree by their place in it, collections by
    /// their contents, the game's small records field by field, the engine's shared objects by their type. Left out:
    /// the engine's slots in its registries and the count of lives, which tell copies apart and nothing else.
    /// </summary>
    static List<string> StateOf(GameObject root)
    {
        var tree = new List<object>();
        void Collect(GameObject o)
        {
            tree.Add(o);
            tree.Add(o.Transform);
            tree.AddRange(o.Components);
            for (int i = 0; i < o.Transform.ChildCount; i++) Collect(o.Transform.GetChild(i).GameObject);
        }
        Collect(root);
        var lines = new List<string>();
        for (int i = 0; i < tree.Count; i++)
            foreach (var field in FieldsOf(tree[i].GetType()))
                lines.Add($"#{i} {tree[i].GetType().Name}.{field.Name} = {Describe(field.GetValue(tree[i]), tree, 0)}");
        return lines;
    }

    static readonly string[] Bookkeeping = ["Slot", "slot", "ListIndex", "PoolCopy", "life"];

    static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!Bookkeeping.Any(field.Name.Contains)) yield return field;
    }

    static string Describe(object? value, List<object> tree, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case float f: return f.ToString("R", CultureInfo.InvariantCulture);
            case string s: return '"' + s + '"';
            case Delegate d: return string.Join(" + ", d.GetInvocationList().Select(call => call.Method.Name + "@" + Describe(call.Target, tree, depth + 1)));
            case Vector2 or Vector3 or Quaternion or Matrix4x4: return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        int place = tree.IndexOf(value);
        if (place >= 0) return "#" + place;
        // the engine's own objects outside the tree (its modules, fields, templates) are shared, not the zombie's
        if ((!type.IsValueType && type.Assembly == typeof(GameObject).Assembly) || depth > 3) return type.Name;
        if (value is IEnumerable items)
        {
            var contents = items.Cast<object?>().Select(item => Describe(item, tree, depth + 1));
            // hashed collections come out in the order of their slots, which the contents do not fix
            if (value is not IList) contents = contents.Order(StringComparer.Ordinal);
            return "[" + string.Join(", ", contents) + "]";
        }
        return type.Name + " { " + string.Join("; ", FieldsOf(type).Select(f => f.Name + " = " + Describe(f.GetValue(value), tree, depth + 1))) + " }";
    }

    static ZombiesConfig Biting() => Tuning(Kind(health: 30, attackDistance: 1.5f, attackDelay: 0.5f));

    static readonly Vector3 Spot = new(6, 0, 0);

    [Fact]
    public void A_zombie_handed_out_again_after_a_whole_life_is_in_the_state_of_a_fresh_one()
    {
        List<string> fresh;
        using (var first = new DayCamp(Biting()))
        {
            var zombie = first.Zombie(Spot);
            first.Step();
            fresh = StateOf(zombie.GameObject);
        }

        using var camp = new DayCamp(Biting());
        // a life: walks up to the survivor and bites, takes a hit, dies while it bites, sinks and goes
        var spent = camp.Zombie(Spot);
        camp.Run(4f);
        Assert.True(camp.Survivor.Health.health < 100);
        spent.Health.ApplyDamage(10);
        camp.Survivor.target = spent; // as an aimer holds it
        Kill(spent);
        camp.Run(2.1f);
        Assert.True(spent.GameObject.IsDestroyed);
        Assert.Same(spent, camp.Survivor.target);

        var reused = camp.Zombie(Spot);
        Assert.Same(spent, reused);
        // the aimer's target was the zombie's last life, not this one
        Assert.Null(camp.Survivor.target);
        // its first frame, in which it starts to walk, as the fresh one's
        camp.Step();
        Assert.Equal(fresh, StateOf(reused.GameObject));
    }

    [Fact]
    public void The_countdown_builds_the_next_wave_ahead_and_the_wave_is_handed_out_from_it()
    {
        var tuning = Tuning();
        tuning.ZombieCount = new FlatProgression { baseValue = 120 };
        using var camp = new DayCamp(tuning);
        var walker = ZombieTemplates.Find("Walker")!;
        Assert.Equal(0, walker.KeptCount);

        // one kind: its whole share of the wave, a few a frame
        camp.Timer.ForceStart();
        camp.Step();
        Assert.InRange(walker.KeptCount, 1, ZombieSpawnSystem.BuildsAheadPerFrame * 2);
        Assert.False(camp.Spawner.WaveBuiltAhead);
        camp.Run(1f);
        Assert.True(camp.Spawner.WaveBuiltAhead);
        Assert.Equal(120, walker.KeptCount);

        camp.Run(3f);
        Assert.Equal(GameStateType.Protection, camp.Game.GameState);
        camp.Step(2);
        Assert.Equal(120, camp.Zombies().Length);
        Assert.Equal(0, walker.KeptCount);
    }
}
