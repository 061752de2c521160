namespace CampKeeper.Game;

/// <summary>The table the raiders take their rations from.</summary>
public sealed class RaidersTableComponent : SurvivalTableComponent
{
}
