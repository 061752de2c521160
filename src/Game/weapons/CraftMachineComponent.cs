using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The craft machine: the next weapon's level and price, the craft progress and where the craft effect shows.</summary>
public sealed class CraftMachineComponent : Component
{
    Transform cameraPoint = null!;
    Image weaponImage = null!;
    WorldLabel cost = null!;
    WorldLabel weaponLevel = null!;
    ProgressBar interactionProgressBar = null!;
    InteractionZoneComponent interactionZone = null!;
    Transform weaponPoint = null!;

    /// <summary>The point the tutorial camera shows.</summary>
    public Transform CameraPoint { get => cameraPoint; init => cameraPoint = value; }

    /// <summary>Raised after every completed craft.</summary>
    public event Action? Crafted;

    /// <summary>Icon of the next weapon.</summary>
    public Image WeaponImage { get => weaponImage; init => weaponImage = value; }

    /// <summary>Price of the next weapon.</summary>
    public WorldLabel Cost { get => cost; init => cost = value; }

    /// <summary>"Lv {0}" or "Lv MAX".</summary>
    public WorldLabel WeaponLevel { get => weaponLevel; init => weaponLevel = value; }

    /// <summary>Under the level: the next gun's name and the damage a second it brings; may be unset.</summary>
    public WorldLabel? NextGun { get; init; }

    /// <summary>Fill of the craft timer.</summary>
    public ProgressBar InteractionProgressBar { get => interactionProgressBar; init => interactionProgressBar = value; }

    /// <summary>The zone the survivor stands in; it holds a timed trigger zone as a direct child.</summary>
    public InteractionZoneComponent InteracitonZone { get => interactionZone; init => interactionZone = value; }

    /// <summary>Where the craft effect is spawned.</summary>
    public Transform WeaponPoint { get => weaponPoint; init => weaponPoint = value; }

    /// <summary>Raises <see cref="Crafted"/>; the craft system calls it when a craft completes.</summary>
    internal void NotifyCrafted() => Crafted?.Invoke();
}
