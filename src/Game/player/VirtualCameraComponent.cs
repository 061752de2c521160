using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Registers a virtual camera of the rig under its role, so the controller loading can find and rank it.</summary>
public sealed class VirtualCameraComponent : Component
{
    ControllerType type;
    VirtualCamera virtualCamera;

    /// <summary>Every enabled component.</summary>
    public static HashSet<VirtualCameraComponent> Hashset { get; } = new();

    /// <summary>The camera's role.</summary>
    public ControllerType Type { get => type; init => type = value; }

    /// <summary>The rig's virtual camera on the same object.</summary>
    public VirtualCamera VirtualCamera => virtualCamera;

    // Looked up on creation rather than at start, so systems starting earlier in the same frame already see it.
    protected override void Awake() => virtualCamera = GetComponent<VirtualCamera>();

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable() => Hashset.Remove(this);
}
