using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Opens the gate for the crowd: zombies path through the gateway, so while one is near it the doors swing open
/// (wide before the fastest of them gets there) and nothing walks through a shut door; once none has been near
/// for a moment, the doors this system opened close again. Doors opened for other reasons are left as they are.
/// </summary>
public sealed class GateDoorSystem : GameSystem
{
    const string OpenParameter = "IsOpened";
    // a runner covers this in about two seconds, more than the doors take to swing wide
    const float OpenRange = 7.5f;
    const float CloseDelay = 1.5f;

    SettlersGateComponent? gate;
    readonly Timer closeDelay = new(CloseDelay);
    bool heldOpen;

    /// <inheritdoc/>
    public override void OnInit() => gate = game.RequireLevel().gates;

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        if (gate == null) return;
        var doors = gate.Animator;
        if (ZombieNear(gate.Transform.Position))
        {
            closeDelay.Reset();
            // also when the gate's own routine shut them meanwhile
            if (doors.GetBool(OpenParameter)) return;
            doors.SetBool(OpenParameter, true);
            heldOpen = true;
            return;
        }
        if (!heldOpen) return;
        closeDelay.UpdateTimer();
        if (!closeDelay.isReady) return;
        doors.SetBool(OpenParameter, false);
        heldOpen = false;
    }

    static bool ZombieNear(Vector3 point)
    {
        foreach (var character in CharacterComponent.Hashset)
            if (character.CharacterType == CharacterType.Zombie && character.Health.alive
                && Vector3.Distance(character.Transform.Position, point) < OpenRange)
                return true;
        return false;
    }
}
