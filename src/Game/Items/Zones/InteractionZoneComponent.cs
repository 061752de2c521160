using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A hold-to-buy spot: its trigger listener, its progress display, the price it shows and, under the price, the
/// line that tells a survivor standing on it what he is short of. Every enabled zone is in <see cref="Hashset"/>.
/// </summary>
public sealed class InteractionZoneComponent : Component
{
    TriggerListenerComponent triggerListener;
    ProgressBar progressBar;
    TextFormatter costFormatter = new ZoneCostFormatter();
    WorldLabel cost;
    WorldLabel? shortfall;

    /// <summary>Every enabled zone.</summary>
    public static HashSet<InteractionZoneComponent> Hashset => ClassWide.Of<HashSet<InteractionZoneComponent>>();

    /// <summary>The zone's listener; owners subscribe to its enter and exit events.</summary>
    public required TriggerListenerComponent TriggerListenerComponent { get => triggerListener; [MemberNotNull(nameof(triggerListener))] init => triggerListener = value; }

    /// <summary>Shows the zone's hold timer.</summary>
    public required ProgressBar ProgressBar { get => progressBar; [MemberNotNull(nameof(progressBar))] init => progressBar = value; }

    /// <summary>Turns the price into text.</summary>
    public TextFormatter CostFormatter { get => costFormatter; init => costFormatter = value; }

    /// <summary>The price label shown in the zone.</summary>
    public required WorldLabel Cost { get => cost; [MemberNotNull(nameof(cost))] init => cost = value; }

    /// <summary>The "need N more" line shown while the survivor stands on the zone without enough scrap; may be unset.</summary>
    public WorldLabel? Shortfall { get => shortfall; init => shortfall = value; }

    /// <summary>The level its owner shows over the price, if any (set by the owner's builder); it rises with the price.</summary>
    public WorldLabel? Level { get; set; }

    /// <summary>The price last shown, or NaN before any.</summary>
    public float Price { get; private set; } = float.NaN;

    /// <summary>The survivor's figure is on the pad, as <see cref="PadPresenceSystem"/> saw it this frame.</summary>
    public bool SurvivorOn { get; private set; }

    /// <summary>
    /// He chose to buy here: he stepped onto the pad with its price in the wallet and has been able to pay since.
    /// Being put on it (a restart, a relaunch, the pad appearing under him), a wallet filled while he stands
    /// there, and a purchase all leave the pad waiting until he steps off and on again.
    /// </summary>
    public bool HasIntent { get; private set; }

    bool seenOff;

    /// <summary>Takes this frame's look at the survivor: whether his figure is on the pad and the wallet holds its price.</summary>
    public void Observe(bool on, bool canPay)
    {
        if (!on)
        {
            seenOff = true;
            HasIntent = false;
        }
        else if (!SurvivorOn) HasIntent = seenOff && canPay;
        else if (!canPay) HasIntent = false;
        SurvivorOn = on;
    }

    /// <summary>A purchase was made: the next one needs a fresh step onto the pad.</summary>
    public void ConsumeIntent() => HasIntent = false;

    /// <summary>Shows <paramref name="value"/> as the zone's price.</summary>
    public void SetCost(float value)
    {
        Price = value;
        ShowCost();
    }

    /// <summary>
    /// Marks the price as more than the wallet holds: besides its red, the price then carries a cross, so it reads
    /// the same to a player who cannot tell the colours apart.
    /// </summary>
    public void ShowTooDear(bool tooDear)
    {
        if (TooDear == tooDear) return;
        TooDear = tooDear;
        if (!float.IsNaN(Price)) ShowCost();
    }

    /// <summary>True while the price shows as more than the wallet holds.</summary>
    public bool TooDear { get; private set; }

    /// <summary>What follows a price the wallet cannot pay.</summary>
    public const string TooDearMark = " \u00D7";

    void ShowCost() => cost.Value = TooDear ? costFormatter.Format(Price) + TooDearMark : costFormatter.Format(Price);

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable()
    {
        Hashset.Remove(this);
        // a pad that comes back may come back under him
        (SurvivorOn, HasIntent, seenOff) = (false, false, false);
    }
}
