namespace CampKeeper.Game;

/// <summary>Hands the tables their capacities and prices at start and restores whether the raiders' table takes rations.</summary>
public sealed class TentLoadSystem : GameSystem
{
    TentConfig tentConfig = null!; // filled by injection before any hook runs

    /// <inheritdoc/>
    public override void OnInit() => SetConfig();

    /// <summary>Both tables get the configuration; a saved game brings back <see cref="GameData.raiderTableEnabled"/>.</summary>
    public void SetConfig()
    {
        game.RequireDefendersTable().SetConfig(tentConfig);
        game.RequireRaidersTable().SetConfig(tentConfig);
        if (game.hasSave) game.raiderTableEnabled = game.save.raiderTableEnabled;
    }
}
