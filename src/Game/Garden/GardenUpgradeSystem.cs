using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Buying garden levels: standing still in a garden's zone with its price in the wallet for the hold time
/// buys the next level; moving pauses the hold, leaving resets it, and each visit buys one level.
/// Also shows a garden's zone only while it is unlocked and below its top level, and its level sign only while unlocked.
/// </summary>
public sealed class GardenUpgradeSystem : GameSystem
{
    HoldToBuy hold = null!; // made at init
    GardenComponent? activeGarden;

    /// <summary>The level's gardens.</summary>
    public GardenComponent[] gardens => game.RequireLevel().gardens;

    /// <inheritdoc/>
    public override void OnInit()
    {
        hold = new HoldToBuy(game);
        foreach (var garden in gardens)
        {
            var listener = garden.InteractionZone.TriggerListenerComponent;
            listener.TriggerEnter += OnGardenEnter;
            listener.TriggerExit += OnGardenExit;
        }
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        foreach (var garden in gardens)
        {
            garden.InteractionZone.GameObject.SetActive(!garden.ForceLock && IsNotMaxLevel(garden));
            // the level sign stands apart from the zone; a locked garden shows neither
            garden.LevelText.GameObject.SetActive(!garden.ForceLock);
        }
        TryUpgrade();
    }

    /// <summary>The survivor entered a garden's zone: that garden is the one he holds for.</summary>
    public void OnGardenEnter(Transform other, Transform zone)
    {
        if (other.IsSurvivor()) activeGarden = zone.GameObject.GetComponentInParent<GardenComponent>();
    }

    /// <summary>The survivor left: the hold starts over.</summary>
    public void OnGardenExit(Transform other, Transform zone)
    {
        if (activeGarden == null || !other.IsSurvivor()) return;
        HoldToBuy.Leave(activeGarden);
        activeGarden = null;
    }

    /// <summary>Holds for the active garden by the frame (standing still, able to pay); true on a purchase, which ends the visit.</summary>
    public bool TryUpgrade()
    {
        if (activeGarden == null || !hold.Hold(activeGarden, Time.DeltaTime)) return false;
        activeGarden = null;
        return true;
    }

    /// <summary>The garden has a level left to buy and the wallet holds its price.</summary>
    public bool CanUpgrade(GardenComponent garden) => IsNotMaxLevel(garden) && game.trash.CanBuy(garden.Cost);

    /// <summary>The garden is below its top level.</summary>
    public static bool IsNotMaxLevel(GardenComponent garden) => !garden.IsMaxLevel;
}
