namespace CampKeeper.Game;

/// <summary>Tuning of the upgrade yard, read from its tuning asset at start: one ladder per thing it sells.</summary>
public class CampUpgradesConfig
{
    /// <summary>The gun's damage: each level adds <see cref="UpgradeLadder.step"/> of the crafted gun's damage.</summary>
    public UpgradeLadder GunPower = new();

    /// <summary>The survivor's health: each level adds <see cref="UpgradeLadder.step"/> points.</summary>
    public UpgradeLadder Health = new();

    /// <summary>The survivor's speed: each level adds <see cref="UpgradeLadder.step"/> of his base speed.</summary>
    public UpgradeLadder Speed = new();

    /// <summary>The ladder of <paramref name="kind"/>.</summary>
    public UpgradeLadder Ladder(CampUpgradeKind kind) => kind switch
    {
        CampUpgradeKind.GunPower => GunPower,
        CampUpgradeKind.Health => Health,
        _ => Speed,
    };
}

/// <summary>One upgrade's ladder: what each level adds and the price of every level.</summary>
public class UpgradeLadder
{
    /// <summary>What one level adds.</summary>
    public float step;

    /// <summary>Entry i is the scrap price of going from level i to level i + 1.</summary>
    public List<int> prices = new();

    /// <summary>The highest level: one per price.</summary>
    public int maxLevel => prices.Count;

    /// <summary>What <paramref name="level"/> levels add together.</summary>
    public float Bonus(int level) => step * level;
}
