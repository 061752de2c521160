using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Turns the joystick direction into the survivor's motion every physics step: he runs at a fixed speed the way
/// his body faces and turns toward the joystick; letting go stops him at once.
/// </summary>
public sealed class PlayerMovementSystem : GameSystem
{
    const float RadiansToDegrees = 57.29578f;

    float sensitivity = 70;
    PlayerConfig _playerConfig = null!; // filled by injection before any hook runs
    AttackTimerSystem attackTimerSystem = null!; // fetched at game start

    /// <summary>Turning rate: the share of the turn made per second of physics step, so 70 turns at once at steps of 1/70 s or longer.</summary>
    public float Sensitivity { get => sensitivity; init => sensitivity = value; }

    /// <inheritdoc/>
    public override void OnGameStart() => attackTimerSystem = GetSystem<AttackTimerSystem>();

    /// <summary>Stands still when the direction is zero or the survivor is dead; otherwise runs, turns and animates.</summary>
    public override void OnFixedUpdate()
    {
        if (game.Direction.LengthSquared() < 1e-10f || game.playerDead)
        {
            ResetMove();
            SetAnimation(false);
            return;
        }
        PlayerMove();
        PlayerRotate();
        SetAnimation(true);
    }

    /// <summary>Full speed (the base speed times what the upgrade yard sold) with an empty stack or the weapon out; slowed by the deceleration factor otherwise.</summary>
    public void PlayerMove()
    {
        var player = game.Player;
        bool unburdened = player.ItemList.Count == 0 || player.WeaponPoint!.GameObject.ActiveSelf;
        float speed = _playerConfig.MovementSpeed * game.speedFactor;
        game.PlayerSpeed = unburdened ? speed : speed / _playerConfig.PlayerDecelerationFactor;
        player.Rb.Velocity = player.Transform.Forward * game.PlayerSpeed;
    }

    /// <summary>Turns the body toward the joystick heading by the turning rate.</summary>
    public void PlayerRotate()
    {
        var body = game.Player.Rb;
        var current = body.Rotation;
        // the body's tilt components carry over; an upright survivor has none, so this is a pure turn
        var heading = Rotations.Euler(current.X, GetEulerAnglesFromJoystick(), current.Z);
        body.MoveRotation(Quaternion.Lerp(current, heading, Math.Clamp(sensitivity * Time.DeltaTime, 0f, 1f)));
    }

    /// <summary>Stops the body dead: no velocity, no spin.</summary>
    public void ResetMove()
    {
        var body = game.Player.Rb;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Plays run or stand, with or without the weapon; after death the fall stays.</summary>
    public void SetAnimation(bool isMove)
    {
        bool weapon = ShouldUseWeapon();
        if (game.playerDead) return;
        var animation = weapon ? (isMove ? "PistolRun" : "Pistol") : (isMove ? "Run" : "None");
        game.Player.CharacterAnimation(animation, game.PlayerSpeed);
    }

    /// <summary>Whether the survivor holds his weapon out: while zombies are about, as the day cycle says.</summary>
    public bool ShouldUseWeapon() => attackTimerSystem.ShouldPlayerShowWeapon;

    /// <summary>The joystick heading in degrees about the vertical: 0 along world z, 90 along world x.</summary>
    public float GetEulerAnglesFromJoystick() => MathF.Atan2(game.Direction.X, game.Direction.Z) * RadiansToDegrees;
}
