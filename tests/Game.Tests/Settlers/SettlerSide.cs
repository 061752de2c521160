using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Settlers;

/// <summary>The settler side of a test camp: the real gate with its queue, the two tables and the patrol points, and their tuning.</summary>
internal static class SettlerSide
{
    public static readonly Vector3 DefendersTable = new(-5, 0, 7);

    /// <summary>Capacities per level: (cost, defenders, raiders).</summary>
    public static TentConfig Tent(params (int Cost, int Defenders, int Raiders)[] rows) => new()
    {
        settlersProgression = new TentSettlersProgression
        {
            _values = (rows.Length > 0 ? rows : [(20, 0, 0), (35, 2, 3), (70, 4, 5)])
                .Select(r => new TentSettlerValue { Cost = r.Cost, DefendersCount = r.Defenders, RaidersCount = r.Raiders }).ToArray(),
        },
        maxLevel = 2, raidTimer = 20,
        defendersPrefabs = [.. SettlerTemplates.Defenders], raidersPrefabs = [.. SettlerTemplates.Raiders],
    };

    public static SettlersConfig Settlers() => new() { WalkSpeed = 2, RunSpeed = 4, HealthAmmount = 50, ZombieDistanceRange = new Vector2(4, 8) };

    /// <summary>Builds the gate, both tables and the patrol points under <paramref name="level"/>.</summary>
    public static void Build(Transform level, Vector3 raidersTable)
    {
        GateBuilder.Build(level);
        TableBuilder.Build(level, "Defenders Table", "defenders", "DEFENDERS", DefendersTable, CampPalette.Ocean, parts => new DefendersTableComponent(parts));
        TableBuilder.Build(level, "Raiders Table", "raiders", "RAIDERS", raidersTable, CampPalette.Tangerine, parts => new RaidersTableComponent(parts));
        MarkerBuilder.PatrolPoints(level);
    }
}
