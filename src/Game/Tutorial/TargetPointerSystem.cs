using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Keeps the on-screen arrow turned toward the target and hides it once the survivor is within reach or beside it on screen.</summary>
public sealed class TargetPointerSystem : GameSystemWithScreen<TargetPointerScreen>
{
    const float ReachDistance = 2;

    Transform? _target;

    /// <summary>Places the arrow on a circle clipped to the screen's edges instead of round the centre; nothing in the game sets it.</summary>
    public bool onEdge { get; internal set; }

    /// <summary>What the arrow points at, or null for no arrow.</summary>
    public Transform? Target => _target;

    /// <summary>Points the arrow at <paramref name="target"/> (null hides it) and shows <paramref name="sprite"/> beside it, or no icon.</summary>
    public void SetTarget(Transform? target, string? sprite)
    {
        _target = target;
        screen.SetSprite(sprite);
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var survivor = game.Player.Transform.Position;
        // a target destroyed since it was set counts as none
        if (_target == null || _target.GameObject.IsDestroyed || game.camera?.originalCamera is not { } camera
            || Vector3.Distance(survivor, _target.Position) <= ReachDistance)
        {
            screen.isShowingArrow = false;
            return;
        }
        var target = _target.Position;
        var rotation = ScreenRotation.GetScreenRotationFromGlobalDirection(survivor, target, camera);
        var delta = target - survivor;
        screen.UpdateArrow(rotation, Vector3.Normalize(delta), delta.Length(), onEdge);
        var onScreen = camera.WorldToScreenPoint(target);
        // a target right beside him on screen leaves the arrow no place off its price or count: he has found it
        screen.isShowingArrow = onScreen.Z <= 0 || screen.KeepClearOf(new Vector2(onScreen.X, onScreen.Y));
    }
}
