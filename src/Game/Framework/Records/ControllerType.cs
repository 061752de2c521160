namespace CampKeeper.Game;

/// <summary>Which virtual camera is live.</summary>
public enum ControllerType
{
    /// <summary>The camera that follows the survivor.</summary>
    Player = 0,
}
