using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class PointBlankScenarioTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 6));

    /// <summary>
    /// A crowd pressed on the survivor, nearer than the muzzle he holds at arm's length: every weapon of the
    /// ladder still lands its shots on the nearest and clears them all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Zombies_pressed_on_the_survivor_all_fall_to_his_gun(int level)
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var game = camp.Game;
        var survivor = game.Player;
        survivor.SetHealth(1e9f);
        Assert.Equal(6, game.WeaponList.Count);
        game.weaponLevel = level;
        Bootstrap.Current.GetSystem<WeaponCraftSystem>().UpdateWeapons(game.WeaponList[level]);
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        var center = survivor.Transform.Position;
        for (int i = 0; i < 9; i++)
        {
            float angle = i * MathF.Tau / 9;
            var at = center + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (0.5f + 0.3f * (i % 3));
            var zombie = spawner.SpawnZombie();
            zombie.Agent!.Warp(at);
            zombie.Transform.Position = at;
        }
        int bullets = 0, hits = 0;
        SignalHub.Get<EffectCreateSignal>().AddListener((_, type, _) => bullets += type is EffectType.AutomateFire or EffectType.ShootgunFire ? 1 : 0);
        SignalHub.Get<BubbleUpdateSignal>().AddListener(bubble => hits += bubble.Type == BubbleType.EnemyDamage ? 1 : 0);

        for (int frame = 0; frame < 60 * 60 && spawner.hasZombieOnMap; frame++) camp.Engine.Step(1, 1f / 60f);

        Assert.False(spawner.hasZombieOnMap, $"{CharacterComponent.Hashset.Count(c => c.CharacterType == CharacterType.Zombie)} zombies left after {bullets} bullets and {hits} hits");
        // nearly every bullet lands: the few that miss are the spread's, wide for a shotgun's fan of pellets
        float landing = game.WeaponList[level].IsFraction ? 0.6f : 0.9f;
        Assert.True(hits >= bullets * landing, $"{hits} hits of {bullets} bullets");
        Assert.Empty(camp.Engine.Errors);
    }
}
