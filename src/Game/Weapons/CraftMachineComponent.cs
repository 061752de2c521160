using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The craft machine: the next weapon's level and price, the craft progress and where the craft effect shows.</summary>
public sealed class CraftMachineComponent : Component
{
    Transform cameraPoint;
    Image weaponImage;
    WorldLabel cost;
    WorldLabel weaponLevel;
    ProgressBar interactionProgressBar;
    InteractionZoneComponent interactionZone;
    Transform weaponPoint;

    /// <summary>The point the tutorial camera shows.</summary>
    public required Transform CameraPoint { get => cameraPoint; [MemberNotNull(nameof(cameraPoint))] init => cameraPoint = value; }

    /// <summary>Raised after every completed craft.</summary>
    public event Action? Crafted;

    /// <summary>Icon of the next weapon.</summary>
    public required Image WeaponImage { get => weaponImage; [MemberNotNull(nameof(weaponImage))] init => weaponImage = value; }

    /// <summary>Price of the next weapon.</summary>
    public required WorldLabel Cost { get => cost; [MemberNotNull(nameof(cost))] init => cost = value; }

    /// <summary>"Lv {0}" or "Lv MAX".</summary>
    public required WorldLabel WeaponLevel { get => weaponLevel; [MemberNotNull(nameof(weaponLevel))] init => weaponLevel = value; }

    /// <summary>Under the level: the next gun's name and the damage a second it brings; may be unset.</summary>
    public WorldLabel? NextGun { get; init; }

    /// <summary>Fill of the craft timer.</summary>
    public required ProgressBar InteractionProgressBar { get => interactionProgressBar; [MemberNotNull(nameof(interactionProgressBar))] init => interactionProgressBar = value; }

    /// <summary>The zone the survivor stands in; it holds a timed trigger zone as a direct child.</summary>
    public required InteractionZoneComponent InteracitonZone { get => interactionZone; [MemberNotNull(nameof(interactionZone))] init => interactionZone = value; }

    /// <summary>Where the craft effect is spawned.</summary>
    public required Transform WeaponPoint { get => weaponPoint; [MemberNotNull(nameof(weaponPoint))] init => weaponPoint = value; }

    /// <summary>Raises <see cref="Crafted"/>; the craft system calls it when a craft completes.</summary>
    internal void NotifyCrafted() => Crafted?.Invoke();
}
