namespace CampKeeper.Game;

/// <summary>Phase of a day in the camp.</summary>
public enum GameStateType
{
    /// <summary>Between waves.</summary>
    Preparation = 0,

    /// <summary>During a wave.</summary>
    Protection = 1,
}
