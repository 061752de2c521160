namespace CampKeeper.Game;

/// <summary>The table the raiders take their rations from.</summary>
public sealed class RaidersTableComponent : SurvivalTableComponent
{
    /// <summary>The raiders' table on the parts of its fixture.</summary>
    public RaidersTableComponent(TableParts parts) : base(parts) { }
}
