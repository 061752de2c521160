using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class CrowdScenarioTests
{
    /// <summary>
    /// A big crowd closing on a survivor who stands unarmed: once it has packed round him, no zombie sinks into
    /// another or into him, the ones squeezed in the middle of the crush included. A soft crowd may touch a
    /// little deeper for a frame as it shoves (a tenth of a unit, an eighth of a body), never half a body deep.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_crowd_round_the_survivor_keeps_apart_and_stops_at_his_edge(int seed)
    {
        using var camp = new CampRun(seed: seed, tune: tuning => tuning.Player.HealthAmmount = 1e9f);
        camp.Seconds(0.5f);
        var survivor = camp.Game.Player;
        survivor.DestroyWeapon();
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        var crowd = new List<CharacterComponent>();
        for (int i = 0; i < 24; i++)
        {
            float angle = i * MathF.Tau / 24;
            var at = survivor.Transform.Position + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (6 + i % 3);
            var zombie = spawner.SpawnZombie();
            zombie.Agent!.Warp(at);
            crowd.Add(zombie);
        }

        camp.Seconds(8);
        float worstPair = float.MaxValue, worstSurvivor = float.MaxValue;
        for (int frame = 0; frame < 120; frame++)
        {
            camp.Engine.Step(1, 1f / 60f);
            var centre = Flat(survivor.Transform.Position);
            for (int a = 0; a < crowd.Count; a++)
            {
                var at = Flat(crowd[a].Transform.Position);
                worstSurvivor = MathF.Min(worstSurvivor, Vector2.Distance(at, centre) - crowd[a].Agent!.Radius - 0.35f);
                for (int b = a + 1; b < crowd.Count; b++)
                    worstPair = MathF.Min(worstPair, Vector2.Distance(at, Flat(crowd[b].Transform.Position)) - crowd[a].Agent!.Radius - crowd[b].Agent!.Radius);
            }
        }

        int biting = crowd.Count(z => Vector3.Distance(z.Transform.Position, survivor.Transform.Position) < z.zombieConfig!.AttackDistance);
        Assert.True(biting >= 5, $"only {biting} zombies reached him");
        Assert.True(worstPair > -0.1f, $"two zombies sank {-worstPair:F2} into each other");
        Assert.True(worstSurvivor > -0.02f, $"a zombie sank {-worstSurvivor:F2} into him");
        Assert.Empty(camp.Engine.Errors);
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
