using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Settlers;

namespace CampKeeper.Game.Tests.Content;

public class SettlersDayScenarioTests
{
    static List<CharacterComponent> Live(CharacterType type) => CharacterComponent.Hashset.Where(c => c.CharacterType == type).ToList();

    /// <summary>The survivor unloads <paramref name="count"/> rations at <paramref name="table"/>, one a second, and steps away.</summary>
    static void Feed(SettlerRun run, SurvivalTableComponent table, int count)
    {
        run.Carry(Enumerable.Repeat(ItemType.DryRation, count).ToArray());
        run.Place(table.PickupZone.Transform.Position);
        Assert.True(run.Until(() => run.Survivor.ItemList.Count == 0, count + 1));
        run.LeaveZones();
    }

    [Fact]
    public void A_day_with_two_defenders_and_two_raiders_from_the_gate_through_a_raid_to_the_won_wave()
    {
        using var run = new SettlerRun();
        var game = run.Game;
        // the survivor is the one who must not fall today; the day is about his settlers
        run.Survivor.SetHealth(1e6f);

        // the defenders' table, bought on its pad, makes room for two defenders behind the three raiders in the line
        game.trash.Ammount = run.DefendersTable.Cost;
        run.Camp.StepOnto(run.DefendersTable.InteractionZone);
        run.Seconds(3.2f);
        Assert.Equal(1, run.DefendersTable.Level);
        run.LeaveZones();
        Assert.True(run.Until(() => run.Queue.DefendersCountInQueue == 2, 60));
        Assert.Equal(3, run.Queue.RaidersCountInQueue);

        // rations laid on the raiders' table before anyone is there to take them
        Feed(run, run.RaidersTable, 2);
        Assert.Equal(2, run.RaidersTable.ItemList.Count);

        // the gate: everybody in the line walks in and becomes a settler
        run.EnterGateZone();
        Assert.True(run.Until(() => run.Tents.SettlersCount == 5, 30));
        run.LeaveZones();
        var defenders = Live(CharacterType.Defender);
        Assert.All(defenders, d => Assert.True(d.HasWeapon));
        Assert.True(run.Until(() => !run.Tents.QueueLock, 10));
        Assert.False(run.GateOpen);
        Assert.Equal("2/2", run.DefendersTable.SettlersCount.Value);
        Assert.Equal("3/3", run.RaidersTable.SettlersCount.Value);

        // the two raiders nearest the table are called up on two rations, strap on their backpacks and leave together
        Assert.True(run.Until(() => game.RaiderList.Count == 2, 10));
        var away = game.RaiderList.ToList();
        Assert.All(away, r => Assert.True(r.Backpack!.GameObject.ActiveSelf));
        Assert.Empty(run.RaidersTable.ItemList);
        Assert.True(game.raidTimerActive || run.Until(() => game.raidTimerActive, 1));

        // meanwhile the unfed defenders wait dazed at their empty table; two rations feed them, and with a raid on
        // they stand guard with their guns out
        Assert.True(run.Until(() => defenders.All(d => d.Dazeded), 20));
        Feed(run, run.DefendersTable, 2);
        Assert.True(run.Until(() => defenders.All(d => d.HasFood), 20));
        Assert.True(run.Until(() => defenders.All(d => d.Animator.IsInState("Pistol") || d.Animator.IsInState("PistolRun")), 3));

        // the raiders run out past the fence and come back with a piece of scrap each for the wallet
        int wallet = game.trash.Ammount;
        float farthest = 0;
        Assert.True(run.Until(() =>
        {
            foreach (var raider in away) farthest = MathF.Max(farthest, new Vector2(raider.Transform.Position.X, raider.Transform.Position.Z).Length());
            return game.RaiderList.Count == 0;
        }, 60));
        Assert.True(farthest > CampLayout.HalfSize + 3, "the raiders went out past the fence");
        Assert.True(run.Until(() => game.trash.Ammount >= wallet + 2, 3));
        Assert.False(game.raidTimerActive);
        Assert.All(away, r => Assert.False(r.Backpack!.GameObject.ActiveSelf));
        // with the raid over and no zombie about, the fed defenders go on patrol
        Assert.True(run.Until(() => defenders.All(d => d.IsDestinationSelected), 20));

        // the wave takes the defenders' food; fed again from the table, they fight it out with the survivor
        Feed(run, run.DefendersTable, 2);
        var shots = new Dictionary<CharacterComponent, int>();
        SignalHub.Get<EffectCreateSignal>().AddListener((spawn, _, _) =>
        {
            foreach (var d in defenders)
                if (spawn == d.Weapon?.BulletPoint) shots[d] = shots.GetValueOrDefault(d) + 1;
        });
        game.waveTimerState = WaveTimerState.OnTimer;
        game.waveTimer.Reset(0.05f);
        Assert.True(run.Until(() => game.GameState == GameStateType.Protection, 1));
        Assert.All(defenders, d => Assert.False(d.HasFood));
        Assert.True(run.Until(() => defenders.All(d => d.HasFood), 20));
        Assert.True(run.Until(() => game.waveTimerState == WaveTimerState.Completed, 180));
        Assert.Equal(defenders, shots.Keys.OrderBy(defenders.IndexOf));
        Assert.Equal(GameStateType.Preparation, game.GameState);
        Assert.Equal(5, run.Tents.SettlersCount);
        Assert.Empty(run.Camp.Engine.Errors);
    }
}
