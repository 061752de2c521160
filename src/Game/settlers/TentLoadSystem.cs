namespace CampKeeper.Game;

/// <summary>Hands the tables their capacities and prices at start and restores whether the raiders' table takes rations.</summary>
public sealed class TentLoadSystem : GameSystem
{
#pragma warning disable CS0649 // filled by injection
    TentConfig tentConfig;
#pragma warning restore CS0649

    /// <inheritdoc/>
    public override void OnInit() => SetConfig();

    /// <summary>Both tables get the configuration; a saved game brings back <see cref="GameData.raiderTableEnabled"/>.</summary>
    public void SetConfig()
    {
        game.level.defendersTable.SetConfig(tentConfig);
        game.level.raidersTable.SetConfig(tentConfig);
        if (game.hasSave) game.raiderTableEnabled = game.save.raiderTableEnabled;
    }
}
