using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>One garden bed: where its potato grows and where the harvested ration appears.</summary>
public sealed class GardenBedComponent : Component
{
    /// <summary>Every enabled bed; beds of locked garden levels are switched off and so are not in it.</summary>
    public static readonly HashSet<GardenBedComponent> Hashset = new();

    Transform potato = null!;
    Transform effectPoint = null!;
    Transform dryRationPoint = null!;

    /// <summary>The potato model; its scale shows the growth.</summary>
    public Transform Potato { get => potato; init => potato = value; }

    /// <summary>A point on the bed.</summary>
    public Transform EffectPoint { get => effectPoint; init => effectPoint = value; }

    /// <summary>Where the harvested dry ration is placed.</summary>
    public Transform DryRationPoint { get => dryRationPoint; init => dryRationPoint = value; }

    /// <summary>Growing time so far, in seconds.</summary>
    public float Timer { get; set; }

    /// <summary>What the bed is doing.</summary>
    public GardenBedStateType GardenBedState { get; set; }

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable() => Hashset.Remove(this);
}
