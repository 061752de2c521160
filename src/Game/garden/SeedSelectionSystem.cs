using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The sweeps that gather loose loot into the camp at the end of a wave and when the raiders are back.</summary>
public sealed class SeedSelectionSystem : GameSystem
{
    readonly List<ItemComponent> items = new();
    ItemSelectionSystem itemSelectionSystem = null!; // fetched at game start

    /// <inheritdoc/>
    public override void OnGameStart() => itemSelectionSystem = GetSystem<ItemSelectionSystem>();

    /// <summary>Every active, unclaimed scrap item hops to the survivor as if he had touched it.</summary>
    public void CollectTrash()
    {
        items.Clear();
        Scene.Current.FindAll(items);
        foreach (var item in items)
            if (item.ItemType == ItemType.Trash && !item.collected) CollectTrash(item);
    }

    /// <summary>One scrap item of the sweep.</summary>
    public void CollectTrash(ItemComponent item) => itemSelectionSystem.TriggerEnterCheck(item.Transform, null);
}
