using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Registers a virtual camera of the rig under its role, so the controller loading can find and rank it.</summary>
public sealed class VirtualCameraComponent : Component
{
    ControllerType type;
    VirtualCamera? virtualCamera;

    /// <summary>Every enabled component.</summary>
    public static HashSet<VirtualCameraComponent> Hashset => ClassWide.Of<HashSet<VirtualCameraComponent>>();

    /// <summary>The camera's role.</summary>
    public ControllerType Type { get => type; init => type = value; }

    /// <summary>The rig's virtual camera on the same object.</summary>
    // Looked up on first use rather than at start, so systems that start earlier in the same frame already see it.
    public VirtualCamera VirtualCamera => virtualCamera ??= GetRequiredComponent<VirtualCamera>();

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable() => Hashset.Remove(this);
}
