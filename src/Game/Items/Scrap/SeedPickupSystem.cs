using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's pickup of loot drops, refused while his weapon is shown.</summary>
public sealed class SeedPickupSystem : GameSystem
{
    ItemSelectionSystem itemSelectionSystem = null!; // fetched at game start

    /// <inheritdoc/>
    public override void OnGameStart() => itemSelectionSystem = GetSystem<ItemSelectionSystem>();

    /// <summary>Listens to what the survivor walks into.</summary>
    public override void OnInit() => game.Player.Trigger.TriggerEnter += TriggerEnterCheck;

    /// <summary>The survivor touched <paramref name="other"/>: a drop there gives him a fresh copy of its item, taken as a touched one is.</summary>
    /// <remarks>
    /// Scrap laid on his stack would ride there for good, never reaching the wallet: the copy goes through the touch
    /// pickup instead, so scrap hops into the wallet, a ration onto his stack while he has room, a bag home.
    /// </remarks>
    public void TriggerEnterCheck(Transform other, Transform zone)
    {
        var drop = other.GameObject.GetComponent<DropedItem>();
        if (drop == null) return;
        if (game.Player.WeaponPoint!.GameObject.ActiveSelf) return;
        // the visible copy is a loose item of its own; once it was taken, the drop has nothing left to give
        if (drop.HasLoot)
        {
            var item = drop.OriginalItem.Instantiate<ItemComponent>(drop.Transform.Position, Quaternion.Identity);
            itemSelectionSystem.TriggerEnterCheck(item.Transform, null);
        }
        drop.GameObject.Destroy();
    }
}
