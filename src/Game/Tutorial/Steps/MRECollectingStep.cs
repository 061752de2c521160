using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The harvest: after a 4-second pause the arrow follows the loose dry rations until none is left. A potato still
/// growing in the first garden keeps the step waiting (the arrow on its bed), so a slow crop is not skipped.
/// </summary>
public sealed class MRECollectingStep : TutorialStep
{
    const float Pause = 4;

    bool _lock;

    /// <summary>True during the step's first 4 seconds.</summary>
    public bool Lock => _lock;

    /// <inheritdoc/>
    public override void Enter() => Level.gardens[0].StartRoutine(Hold());

    /// <inheritdoc/>
    public override void Update()
    {
        if (_lock) return;
        var ration = FindLooseItem(ItemType.DryRation);
        if (ration != null)
        {
            SetPointerTarget(ration);
            return;
        }
        var growing = GrowingBed();
        if (growing != null)
        {
            SetPointerTarget(growing);
            return;
        }
        Complete();
    }

    /// <inheritdoc/>
    public override void Exit() => ClearPointerTarget();

    static GardenBedComponent? GrowingBed()
    {
        foreach (var bed in Level.gardens[0].Beds)
            if (bed.GameObject.ActiveInHierarchy && bed.GardenBedState != GardenBedStateType.Empty) return bed;
        return null;
    }

    IEnumerator Hold()
    {
        _lock = true;
        yield return new WaitSeconds(Pause);
        _lock = false;
    }
}
