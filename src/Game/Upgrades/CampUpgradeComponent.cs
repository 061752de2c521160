using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// One pad of the upgrade yard: what it sells, its level, its level sign and the zone that buys the next level by
/// holding still in it.
/// </summary>
public sealed class CampUpgradeComponent : Component, IHoldToBuyOffer
{
    const float HoldTime = 3;

    InteractionZoneComponent interactionZone;
    WorldLabel levelText;
    int level;

    /// <summary>What the pad sells.</summary>
    public CampUpgradeKind Kind { get; init; }

    /// <summary>What the pad's caption calls it; the level sign names it once the pad is gone at the top.</summary>
    public string Caption { get; init; } = "";

    /// <summary>The purchase zone.</summary>
    public required InteractionZoneComponent InteractionZone { get => interactionZone; [MemberNotNull(nameof(interactionZone))] init => interactionZone = value; }

    /// <summary>The level sign over the pad.</summary>
    public required WorldLabel LevelText { get => levelText; [MemberNotNull(nameof(levelText))] init => levelText = value; }

    /// <summary>The hold timer of a purchase; its fill shows on the zone.</summary>
    public Timer InteractionTimer { get; } = new(HoldTime);

    /// <summary>The prices and what a level adds.</summary>
    public UpgradeLadder Ladder { get; private set; } = new(); // set by the upgrade system at init

    /// <summary>Levels bought.</summary>
    public int Level => level;

    /// <summary>True once every level is bought.</summary>
    public bool IsMaxLevel => level >= Ladder.maxLevel;

    /// <summary>The price of the next level.</summary>
    public int Cost => Ladder.prices[level];

    /// <summary>Raised after a purchase.</summary>
    public event Action<CampUpgradeComponent>? Bought;

    bool IHoldToBuyOffer.OnOffer => !IsMaxLevel;
    int IHoldToBuyOffer.Price => Cost;

    void IHoldToBuyOffer.Deliver()
    {
        SetLevel(level + 1);
        Bought?.Invoke(this);
    }

    /// <summary>Takes <paramref name="ladder"/> and <paramref name="savedLevel"/> (a saved game's, within the ladder).</summary>
    public void Load(UpgradeLadder ladder, int savedLevel)
    {
        Ladder = ladder;
        SetLevel(savedLevel);
    }

    void SetLevel(int value)
    {
        level = Math.Clamp(value, 0, Ladder.maxLevel);
        levelText.Value = IsMaxLevel ? Caption + " MAX" : string.Format(CultureInfo.InvariantCulture, "Lv {0}", level);
        if (!IsMaxLevel) interactionZone.SetCost(Cost);
    }

    protected override void Awake()
    {
        InteractionTimer.Changed += () => interactionZone.ProgressBar.SetProgress(InteractionTimer.normalized);
        InteractionTimer.Reset();
    }
}
