using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

public static partial class Extensions
{
    /// <summary>The level's gate; the settler side cannot run without one.</summary>
    public static SettlersGateComponent RequireGate(this GameData game) =>
        game.RequireLevel().gates ?? throw new InvalidOperationException("The level has no settlers' gate.");

    /// <summary>The level's raiders' table.</summary>
    public static RaidersTableComponent RequireRaidersTable(this GameData game) =>
        game.RequireLevel().raidersTable ?? throw new InvalidOperationException("The level has no raiders' table.");

    /// <summary>The level's defenders' table.</summary>
    public static DefendersTableComponent RequireDefendersTable(this GameData game) =>
        game.RequireLevel().defendersTable ?? throw new InvalidOperationException("The level has no defenders' table.");

    /// <summary>Lays the table's rations out at once as deliveries pile them: up to the table's capacity − 1, the rest on top.</summary>
    public static void RestackRations(this SurvivalTableComponent table, GameConfig config) =>
        ForceStack(table.ItemPoint, table.ItemList, config.SurvivalTableCapacity - 1);

    /// <summary>
    /// <paramref name="table"/> takes dry rations: it is built, shown and unlocked, and the tutorial is not holding it
    /// shut. A table that cannot be used yet takes nothing, so no ration the tour still needs is left on it.
    /// </summary>
    public static bool TableTakesRations(this GameData game, SurvivalTableComponent table) =>
        table.Unlocked && !table.ForceLock && table.GameObject.ActiveInHierarchy
        && (table is RaidersTableComponent ? game.raiderTableEnabled : game.defenderTableEnabled);

    /// <summary>A settler's navigation agent; every settler template has one.</summary>
    public static NavAgent RequireAgent(this CharacterComponent settler) =>
        settler.Agent ?? throw new InvalidOperationException($"The settler '{settler.Name}' has no navigation agent.");

    /// <summary>Distance on the ground, height left out, as the navigation measures it.</summary>
    public static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
