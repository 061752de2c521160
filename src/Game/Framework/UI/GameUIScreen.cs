namespace CampKeeper.Game;

/// <summary>A plain panel opened by its states.</summary>
public sealed class GameUIScreen : UIScreen
{
}
