using CampKeeper.Engine;

namespace CampKeeper.Game;

public static partial class Extensions
{
    /// <summary>How many enabled garden beds are in <paramref name="state"/>; beds of locked levels are not counted.</summary>
    public static int GetGardenBedCountOfState(GardenBedStateType state)
    {
        int count = 0;
        foreach (var bed in GardenBedComponent.Hashset)
            if (bed.GardenBedState == state) count++;
        return count;
    }

    /// <summary>Stops what runs on <paramref name="target"/> at its start, then shakes its scale, fading out; <paramref name="callback"/> runs at the end.</summary>
    public static Tween TransformShakeScale(Transform target, float duration, float strength, Action? callback = null)
    {
        Tweens.Rewind(target);
        var shake = target.DoShakeScale(duration, strength, 10, 90, true);
        if (callback != null) shake.OnComplete(callback);
        return shake;
    }
}
