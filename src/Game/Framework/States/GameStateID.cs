namespace CampKeeper.Game;

/// <summary>Identifiers of the game states.</summary>
public enum GameStateID
{
    /// <summary>The run is being prepared: the loading systems' init.</summary>
    Loading = 0,

    /// <summary>The run is being played.</summary>
    Game = 10,
}
