/*
 * Checks what follows a zombie's death: the drop, the kill count, the sinking body and the end of
 * the attack. Each scenario runs in its own DayCamp, with drop chances set through Drops. Roll
 * calls SpawnDrop directly to sample many kill numbers, while the other tests go through Kill and
 * then read the scene and the game state. Chances of 0 or 1 make a drop impossible or certain, so
 * those tests do not depend on the roll.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Zombies.DayCamp;

namespace CampKeeper.Game.Tests.Zombies;

public class DeathTests
{
    static ZombiesConfig Drops(float trash, float seeds)
    {
        var tuning = Tuning();
        tuning.TrashDropChance = trash;
        tuning.SeedDropChance = seeds;
        return tuning;
    }

    /// <summary>
    /// Element k - 1 holds the result for kill number k. Writing zombieKilled before each call
    /// selects the roll, so no zombie has to die, and a null drop is recorded as None.
    /// </summary>
    static ItemType[] Roll(float trash, float seeds, int kills)
    {
        using var camp = new DayCamp(Drops(trash, seeds));
        var drops = new ItemType[kills];
        for (int k = 1; k <= kills; k++)
        {
            camp.Game.zombieKilled = k;
            drops[k - 1] = camp.Deaths.SpawnDrop(Vector3.Zero)?.ItemType ?? ItemType.None;
        }
        return drops;
    }

    [Fact]
    public void The_drop_of_the_kth_kill_is_the_same_in_every_game_and_seeds_come_only_without_scrap()
    {
        // the first kills of every game, with scrap at 0.3 and seeds at 0.5
        var opening = "-SSTS-T-S--T".Select(c => c switch { 'T' => ItemType.Trash, 'S' => ItemType.BagSeeds, _ => ItemType.None });
        Assert.Equal(opening, Roll(0.3f, 0.5f, 12));
        var first = Roll(0.3f, 0.5f, 2000);
        // The range is 0.3 give or take 0.03, or 540 to 660 scrap drops in 2000 kills.
        Assert.InRange(first.Count(d => d == ItemType.Trash) / 2000f, 0.27f, 0.33f);
        // Seeds get their chance only when scrap fails, so the expected share is 0.7 * 0.5 = 0.35,
        // not 0.5.
        Assert.InRange(first.Count(d => d == ItemType.BagSeeds) / 2000f, 0.32f, 0.38f);
        Assert.All(Roll(0, 0, 50), d => Assert.Equal(ItemType.None, d));
        Assert.All(Roll(1, 1, 50), d => Assert.Equal(ItemType.Trash, d));
    }

    [Fact]
    public void A_kill_counts_once_drops_at_the_body_and_the_body_sinks_two_units_in_two_seconds_then_goes()
    {
        using var camp = new DayCamp(Drops(1, 0));
        var zombie = camp.Zombie(new Vector3(6, 0, 0));
        var other = camp.Zombie(new Vector3(-6, 0, 0));
        // Taken before the kill, because the zombie component is destroyed at once while its game
        // object stays for the fall.
        var body = zombie.GameObject;

        Kill(zombie);
        Kill(zombie); // a second bullet in the same frame

        Assert.Equal(1, camp.Game.zombieKilled);
        Assert.True(zombie.IsDestroyed);
        Assert.Equal([other], camp.Zombies());
        Assert.True(body.GetRequiredComponent<Animator>().IsInState("Death"));
        // Scrap is certain here, so counting the second Kill would leave two items and fail
        // Single.
        var drop = Assert.Single(camp.Scene.FindAll<ItemComponent>());
        Assert.Equal(new Vector3(6, 0, 0), drop.Transform.Position);

        camp.Run(1.98f);
        Assert.False(body.IsDestroyed);
        Assert.InRange(body.Transform.Position.Y, -2, -1.99f);
        Assert.Equal(6, body.Transform.Position.X, 3);
        // This brings the total to about 2.03 seconds, just past the two-second life of the body
        // that was still there at 1.98.
        camp.Run(0.05f);
        Assert.True(body.IsDestroyed);
    }

    [Theory]
    [InlineData(GameStateType.Protection, false, false, true)]
    [InlineData(GameStateType.Preparation, false, false, false)] // a small-wave zombie between attacks
    [InlineData(GameStateType.Protection, true, false, false)]
    [InlineData(GameStateType.Protection, false, true, false)] // another zombie is still about
    public void Only_the_last_zombie_of_an_attack_while_the_survivor_lives_wins_the_day(
        GameStateType state, bool playerDead, bool another, bool won)
    {
        using var camp = new DayCamp(Drops(0, 0), attackTimer: new Vector2(30, 40));
        var zombie = camp.Zombie(new Vector3(6, 0, 0));
        if (another) camp.Zombie(new Vector3(-6, 0, 0));
        var loose = Items.ItemsScene.Item(camp.Scene, ItemType.Trash, new Vector3(10, 0, 10));
        var bag = Items.ItemsScene.Item(camp.Scene, ItemType.BagSeeds, new Vector3(-10, 0, 10));
        camp.Game.GameState = state;
        camp.Game.playerDead = playerDead;
        camp.Game.waveTimerState = WaveTimerState.InWave;
        // Kept so that a win can be told by a new timer object, not merely by a changed time on
        // the old one.
        var countdown = camp.Game.waveTimer;

        Kill(zombie);

        Assert.Equal(won ? WaveTimerState.Completed : WaveTimerState.InWave, camp.Game.waveTimerState);
        Assert.Equal(won ? GameStateType.Preparation : state, camp.Game.GameState);
        Assert.Equal(won ? [false] : [], camp.Statuses);
        // Drops are switched off, so these two items were lying about beforehand: a win collects
        // both, and any other death leaves both.
        Assert.Equal((won, won), (loose.collected, bag.collected));
        if (won)
        {
            Assert.NotSame(countdown, camp.Game.waveTimer);
            Assert.InRange(camp.Game.waveTimer.left, 30, 40);
        }
    }
}
