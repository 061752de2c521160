using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The sweeps that gather loose loot into the camp at the end of a wave and when the raiders are back.</summary>
public sealed class SeedSelectionSystem : GameSystem
{
    ItemSelectionSystem itemSelectionSystem;

    /// <inheritdoc/>
    public override void OnGameStart() => itemSelectionSystem = GetSystem<ItemSelectionSystem>();

    /// <summary>Every loose, unclaimed scrap item hops to the survivor as if he had touched it.</summary>
    public void CollectTrash()
    {
    }

    /// <summary>One scrap item of the sweep.</summary>
    public void CollectTrash(ItemComponent item) => itemSelectionSystem.TriggerEnterCheck(item.Transform, null);
}
