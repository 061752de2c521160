namespace CampKeeper.Game;

/// <summary>Tuning of the craft machine, read from its tuning asset at start.</summary>
public class CraftConfig
{
    /// <summary>Seconds of standing still in the machine's zone that complete a craft.</summary>
    public int CraftTime;

    /// <summary>Scrap price of the next weapon by current weapon level: entry 0 buys level 1.</summary>
    public List<int> CraftPrices = new();

    /// <summary>Carried by the asset; nothing reads it.</summary>
    public int CraftOpenAmmount;
}
