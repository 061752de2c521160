using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A hold-to-buy spot: its trigger listener, its progress display and the price it shows.</summary>
public sealed class InteractionZoneComponent : Component
{
    TriggerListenerComponent triggerListener = null!;
    ProgressBar progressBar = null!;
    TextFormatter costFormatter = new ZoneCostFormatter();
    WorldLabel cost = null!;

    /// <summary>The zone's listener; owners subscribe to its enter and exit events.</summary>
    public TriggerListenerComponent TriggerListenerComponent { get => triggerListener; init => triggerListener = value; }

    /// <summary>Shows the zone's hold timer.</summary>
    public ProgressBar ProgressBar { get => progressBar; init => progressBar = value; }

    /// <summary>Turns the price into text.</summary>
    public TextFormatter CostFormatter { get => costFormatter; init => costFormatter = value; }

    /// <summary>The price label shown in the zone.</summary>
    public WorldLabel Cost { get => cost; init => cost = value; }

    /// <summary>Shows <paramref name="value"/> as the zone's price.</summary>
    public void SetCost(float value) => cost.Value = costFormatter.Format(value);
}
