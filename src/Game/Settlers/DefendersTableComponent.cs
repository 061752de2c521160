using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The table the defenders eat from.</summary>
public sealed class DefendersTableComponent : SurvivalTableComponent
{
    WorldLabel? foodWarning;

    /// <summary>The defenders' table on the parts of its fixture.</summary>
    public DefendersTableComponent(TableParts parts) : base(parts) { }

    /// <summary>The line over the table that says, during the countdown, how many rations its defenders still need.</summary>
    public WorldLabel? FoodWarning { get => foodWarning; set => foodWarning = value; }
}
