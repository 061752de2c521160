using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The level root with every fixture below it, as the level component finds them when it is created.</summary>
internal static class LevelBuilder
{
    /// <summary>Builds the level as a scene root; the weapon stands hold a model of every level of <paramref name="weapons"/>.</summary>
    public static LevelComponent Build(Scene scene, WeaponsConfig weapons)
    {
        var level = scene.Create("Level");
        var t = level.Transform;
        GroundBuilder.Build(t);
        FenceBuilder.Build(t);
        GateBuilder.Build(t);
        for (int i = 0; i < CampLayout.Tents.Length; i++)
        {
            var (position, yaw, name) = CampLayout.Tents[i];
            TentBuilder.Build(t, name, position, yaw, i);
        }
        var defenders = TableBuilder.Build(t, "Defenders Table", "defenders", "DEFENDERS", CampLayout.DefendersTable, CampPalette.Ocean, parts => new DefendersTableComponent(parts));
        TableBuilder.FoodWarning(defenders);
        TableBuilder.Build(t, "Raiders Table", "raiders", "RAIDERS", CampLayout.RaidersTable, CampPalette.Tangerine, parts => new RaidersTableComponent(parts));
        CraftMachineBuilder.Build(t, weapons);
        GardenBuilder.Build(t);
        WarehouseBuilder.Build(t);
        UpgradeYardBuilder.Build(t);
        MarkerBuilder.PatrolPoints(t);
        DecorBuilder.Build(t);
        return level.AddComponent<LevelComponent>();
    }
}
