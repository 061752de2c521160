using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Growth: every growing bed's potato swells over the growing time, then gives way to a dry ration and the bed is empty
/// again; it takes a bag from a survivor standing on it only once he has stepped off and on.
/// </summary>
public sealed class GardenBedGrowthSystem : GameSystem
{
    const float ShakeTime = 1;
    const float ShakeStrength = 0.25f;

    readonly List<GardenBedComponent> beds = new();

    /// <summary>The dry ration a ripe bed gives.</summary>
    public required Template dryRationPrefab { get; init; }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        // a copy: a harvest's listeners may switch beds
        beds.Clear();
        beds.AddRange(GardenBedComponent.Hashset);
        foreach (var bed in beds)
            if (bed.GardenBedState == GardenBedStateType.Growth) GardenBedGrowth(bed);
    }

    /// <summary>Grows the potato by a frame, or harvests it once the growing time is reached.</summary>
    /// <remarks>The ripe potato shows full size for one frame before the harvest.</remarks>
    public void GardenBedGrowth(GardenBedComponent gardenBed)
    {
        if (gardenBed.Timer < config.GrowingTime)
        {
            gardenBed.UpdateTimer(gardenBed.Timer + Time.DeltaTime);
            PotatoGrowth(gardenBed);
            return;
        }
        gardenBed.Potato.LocalScale = Vector3.Zero;
        gardenBed.SetState(GardenBedStateType.Empty);
        // a survivor lingering on the bed keeps his next bag for the bed he carries it to, until he steps onto this one again
        gardenBed.GetComponentInChildren<TriggerZoneComponent>()?.AwaitFreshEntry();
        var point = gardenBed.DryRationPoint;
        var ration = dryRationPrefab.Instantiate(point);
        Extensions.TransformShakeScale(ration.Transform, ShakeTime, ShakeStrength);
        SignalHub.Get<EffectCreateSignal>().Dispatch(point, EffectType.DryRationCreate, Vector3.Zero);
    }

    /// <summary>The potato's size follows the growing time so far, from nothing to full.</summary>
    public void PotatoGrowth(GardenBedComponent gardenBed) =>
        gardenBed.Potato.LocalScale = new Vector3(Math.Clamp(gardenBed.Timer / config.GrowingTime, 0, 1));
}
