using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Planting: a bed's timed zone firing while it is empty takes the survivor's topmost seed bag, which hops in and starts the potato.</summary>
public sealed class SeedPlantingSystem : GameSystem
{
    /// <inheritdoc/>
    public override void OnInit() => SignalHub.Get<TriggerZoneSignal>().AddListener(SeedPlanting);

    /// <summary>A timed zone fired under <paramref name="target"/>: an empty bed there takes one bag.</summary>
    public void SeedPlanting(Transform target)
    {
        var bed = GetGardenBed(target);
        if (bed == null || bed.GardenBedState != GardenBedStateType.Empty) return;
        var survivor = game.Player;
        var bag = Extensions.SelectItemDrop(survivor.StackPoint, survivor.ItemList, ItemType.BagSeeds);
        if (bag == null) return;
        bed.SetState(GardenBedStateType.Wait);
        Extensions.ItemDrop(bag.Transform, bed.Transform, () => Planting(bed, bag));
    }

    /// <summary>The enabled bed whose transform is <paramref name="target"/>, or null (the zone belongs to something else).</summary>
    public GardenBedComponent? GetGardenBed(Transform target)
    {
        foreach (var bed in GardenBedComponent.Hashset)
            if (bed.Transform == target) return bed;
        return null;
    }

    /// <summary>The bag has landed: the potato starts growing from nothing and the bag is used up.</summary>
    public void Planting(GardenBedComponent gardenBed, ItemComponent item)
    {
        gardenBed.UpdateTimer(0);
        gardenBed.SetState(GardenBedStateType.Growth);
        SignalHub.Get<EffectCreateSignal>().Dispatch(gardenBed.Transform, EffectType.SeedPlanting, Vector3.Zero);
        item.GameObject.Destroy();
    }
}
