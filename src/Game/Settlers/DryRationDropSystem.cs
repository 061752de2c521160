using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Feeding the tables: while the survivor stands in a table's pickup zone, his topmost dry ration hops onto the
/// table, one a second over both tables, as long as that table takes rations (built, unlocked, not held by the
/// tutorial). The pile rises to <see cref="GameConfig.SurvivalTableCapacity"/> − 1;
/// further rations rest on its top spot.
/// </summary>
public sealed class DryRationDropSystem : GameSystem
{
    const float Cooldown = 1f;

    /// <summary>The delivery cooldown, shared by both tables; ready from the first frame.</summary>
    public Timer interactionCD { get; } = new(Cooldown);

    /// <inheritdoc/>
    public override void OnInit()
    {
        var raiders = game.RequireRaidersTable();
        var defenders = game.RequireDefendersTable();
        raiders.PickupZone.TriggerStay += (other, _) => ProduceTable(other, raiders);
        defenders.PickupZone.TriggerStay += (other, _) => ProduceTable(other, defenders);
    }

    /// <inheritdoc/>
    public override void OnUpdate() => interactionCD.UpdateTimer();

    /// <summary>A stay in <paramref name="table"/>'s pickup zone: the survivor's delivers.</summary>
    public void ProduceTable(Transform other, SurvivalTableComponent table)
    {
        if (other.IsSurvivor()) ProduceTable(table);
    }

    /// <summary>One delivery attempt: the survivor's topmost ration onto <paramref name="table"/> once the cooldown allows.</summary>
    public void ProduceTable(SurvivalTableComponent table)
    {
        if (!game.TableTakesRations(table)) return;
        if (!interactionCD.isReady) return;
        var player = game.Player;
        var ration = Extensions.SelectItemDrop(player.StackPoint, player.ItemList, ItemType.DryRation);
        if (ration != null)
        {
            table.NotifyInteracted();
            Extensions.AddItemToList(table.ItemPoint, table.ItemList, ration, () => StackSorting(table, ration));
        }
        interactionCD.Reset();
    }

    /// <summary>A landed ration above the pile's top spot moves down onto it; one a settler took meanwhile is left alone.</summary>
    public void StackSorting(SurvivalTableComponent table, ItemComponent item)
    {
        int index = table.ItemList.IndexOf(item);
        if (index < 0 || index < config.SurvivalTableCapacity - 1) return;
        // onto the spot of the one below, whether the pile was built by deliveries or laid out at once
        var below = table.ItemList[index - 1].Transform;
        item.Transform.SetParent(below.Parent, false);
        item.Transform.LocalPosition = below.LocalPosition;
    }
}
