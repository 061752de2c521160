namespace CampKeeper.Game;

/// <summary>Tuning of the garden, read from its tuning asset at start: the price of every level.</summary>
public class GardenConfig
{
    /// <summary>Entry i is the scrap price of going from level i to level i + 1.</summary>
    public List<int> costs = new();

    /// <summary>The highest level: one per price.</summary>
    public int maxLevel => costs.Count;

    /// <summary>The price of going from <paramref name="level"/> to the next; only asked below <see cref="maxLevel"/>.</summary>
    public int GetCost(int level) => costs[level];
}
