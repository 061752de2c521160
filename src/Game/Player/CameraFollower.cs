using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Keeps a world-space label or icon facing the way the main camera looks, so it reads upright and unmirrored.</summary>
public sealed class CameraFollower : Component
{
    static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    Transform? _camera;

    protected override void Awake() => _camera = Camera.Main?.Transform;

    protected override void Start() => Face();

    protected override void Update() => Face();

    void Face()
    {
        // a label created before the camera was switched on finds it later
        _camera ??= Camera.Main?.Transform;
        if (_camera == null) return;
        Transform.Rotation = Rotations.LookRotation(-_camera.Forward, Vector3.UnitY) * HalfTurn;
    }
}
