using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's pickup of loot drops, refused while his weapon is shown.</summary>
public sealed class SeedPickupSystem : GameSystem
{
    /// <summary>Listens to what the survivor walks into.</summary>
    public override void OnInit() => game.Player.Trigger.TriggerEnter += TriggerEnterCheck;

    /// <summary>The survivor touched <paramref name="other"/>: a drop there becomes a fresh item on his stack.</summary>
    public void TriggerEnterCheck(Transform other, Transform zone)
    {
        var drop = other.GameObject.GetComponent<DropedItem>();
        if (drop == null) return;
        var survivor = game.Player;
        if (survivor.WeaponPoint.GameObject.ActiveSelf) return;
        // the visible copy is a loose item of its own; once it was taken, the drop has nothing left to give
        if (drop.HasLoot)
        {
            var item = drop.OriginalItem.Instantiate<ItemComponent>(drop.Transform.Position, Quaternion.Identity);
            Extensions.AddItemToList(survivor.StackPoint, survivor.ItemList, item);
        }
        drop.GameObject.Destroy();
    }
}
