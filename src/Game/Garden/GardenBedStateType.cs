namespace CampKeeper.Game;

/// <summary>What a garden bed is doing; the numbers are stored in saves.</summary>
public enum GardenBedStateType
{
    /// <summary>Nothing planted.</summary>
    Empty = 0,

    /// <summary>A seed bag is on its way into the bed.</summary>
    Wait = 1,

    /// <summary>A potato is growing.</summary>
    Growth = 2,
}
