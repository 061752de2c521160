using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A garden: its level, its beds in unlock order (three per level, the first level times three of them
/// switched on), its level label and the zone that buys the next level by holding still in it.
/// </summary>
public sealed class GardenComponent : Component, IHoldToBuyOffer
{
    const int BedsPerLevel = 3;
    const float HoldTime = 3;

    InteractionZoneComponent interactionZone;
    List<GardenBedComponent> beds = new();
    WorldLabel levelText;
    int level;

    /// <summary>Raised on every write of the level.</summary>
    public event Action? Changed;

    /// <summary>The purchase zone.</summary>
    public required InteractionZoneComponent InteractionZone { get => interactionZone; [MemberNotNull(nameof(interactionZone))] init => interactionZone = value; }

    /// <summary>The beds in unlock order, three per level.</summary>
    public List<GardenBedComponent> Beds { get => beds; init => beds = value ?? new(); }

    /// <summary>The level display.</summary>
    public required WorldLabel LevelText { get => levelText; [MemberNotNull(nameof(levelText))] init => levelText = value; }

    /// <summary>The hold timer of the purchase: 3 seconds; its fill shows on the zone.</summary>
    public Timer InteractionTimer { get; private set; } = null!; // made when the prices are set

    /// <summary>The prices.</summary>
    public GardenConfig Config { get; private set; } = null!; // set by the garden loading

    /// <summary>Locked: the purchase zone stays hidden.</summary>
    public bool ForceLock { get; internal set; }

    /// <summary>The garden level, never below 0.</summary>
    public int Level
    {
        get => level;
        private set
        {
            level = Math.Max(value, 0);
            Changed?.Invoke();
            Redraw();
        }
    }

    /// <summary>The price of the next level.</summary>
    public int Cost => Config.GetCost(level);

    /// <summary>True once every level is bought.</summary>
    public bool IsMaxLevel => level >= Config.maxLevel;

    bool IHoldToBuyOffer.OnOffer => !IsMaxLevel;
    int IHoldToBuyOffer.Price => Cost;
    void IHoldToBuyOffer.Deliver() => Upgrade();

    /// <summary>Buys the next level: the beds about to open show their effect, then they open and the texts follow.</summary>
    public void Upgrade()
    {
        ShowUpgrade(level);
        Level = level + 1;
        QuillonHelper.Instance.CustomEvent("upgrade", ("bed", level));
    }

    /// <summary>Sets the level as it is (a saved game's).</summary>
    public void ForceLevel(int level) => Level = level;

    /// <summary>Takes <paramref name="config"/> as the prices and redraws.</summary>
    public void SetConfig(GardenConfig config)
    {
        Config = config;
        Redraw();
    }

    /// <summary>Switches on the beds of the level and shows the level with its price, or "Lv MAX" at the top.</summary>
    public void Redraw()
    {
        SetCount(level);
        if (IsMaxLevel)
        {
            // the price label keeps its last text; the zone is hidden at the top anyway
            levelText.Value = "Lv MAX";
            return;
        }
        levelText.Value = string.Format("Lv {0}", level);
        interactionZone.SetCost(Cost);
    }

    /// <summary>The effect of every bed of the group that <paramref name="level"/> + 1 opens.</summary>
    public void ShowUpgrade(int level)
    {
        int end = Math.Min((level + 1) * BedsPerLevel, beds.Count);
        for (int i = level * BedsPerLevel; i < end; i++) beds[i].ShowUpgrade();
    }

    /// <summary>Switches on the first <paramref name="count"/> groups of beds and off the rest; switched-off beds keep their state.</summary>
    /// <remarks>
    /// Beds that stay open are not switched off and on again: that would hand the survivor standing at one an
    /// exit and a fresh entry, and planting would fire again at once.
    /// </remarks>
    public void SetCount(int count)
    {
        int open = Math.Min(count * BedsPerLevel, beds.Count);
        for (int i = 0; i < beds.Count; i++) beds[i].GameObject.SetActive(i < open);
    }

    /// <summary>Shows the hold timer's fill on the purchase zone.</summary>
    public void OnTimerChanged() => interactionZone.ProgressBar.SetProgress(InteractionTimer.normalized);

    protected override void Awake()
    {
        InteractionTimer = new Timer(HoldTime);
        InteractionTimer.Changed += OnTimerChanged;
        InteractionTimer.Reset();
    }
}
