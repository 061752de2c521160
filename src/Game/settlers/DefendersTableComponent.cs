namespace CampKeeper.Game;

/// <summary>The table the defenders eat from.</summary>
public sealed class DefendersTableComponent : SurvivalTableComponent
{
}
