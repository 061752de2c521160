namespace CampKeeper.Game;

/// <summary>One level of the tables: the price of the next level and the capacities while a table stands at it.</summary>
public class TentSettlerValue
{
    /// <summary>Scrap price of the next level while a table is at this level.</summary>
    public int Cost;

    /// <summary>Defenders the camp holds while the defenders' table is at this level.</summary>
    public int DefendersCount;

    /// <summary>Raiders the camp holds while the raiders' table is at this level.</summary>
    public int RaidersCount;
}
