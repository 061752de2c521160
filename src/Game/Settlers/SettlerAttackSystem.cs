using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Combat positioning of fed defenders: each keeps the tuned distance band to the nearest zombie while the shooting fires.</summary>
public sealed class SettlerAttackSystem : GameSystem
{
    static readonly CharacterType[] NotZombies = [CharacterType.Player, CharacterType.Defender, CharacterType.Raider];
    /// <summary>A settler keeps its path while the point it is sent to lies this close to where the path ends.</summary>
    const float ReplanDistance = 1f;

    SettlersConfig settlersConfig = null!; // filled by injection before any hook runs

    /// <summary>Runs at the nearest zombie beyond the band, backs away inside it and stands within it; stops without one.</summary>
    public void Process(CharacterComponent settler)
    {
        settler.RequireAgent().Speed = settlersConfig.RunSpeed;
        if (!TryGetZombie(settler, out var zombie, float.PositiveInfinity))
        {
            Stop(settler);
            return;
        }
        var position = settler.Transform.Position;
        var toward = zombie.Transform.Position - position;
        float distance = toward.Length();
        var band = settlersConfig.ZombieDistanceRange;
        if (distance > band.Y) Move(settler, zombie.Transform.Position);
        else if (distance < band.X) Move(settler, BackedOff(position, position - toward));
        else Stop(settler);
    }

    /// <summary>
    /// The point to back away to, cut short where the open ground behind ends: a settler with the fence at its back
    /// stands against it rather than taking the long way round through the gate, out toward the zombies.
    /// </summary>
    static Vector3 BackedOff(Vector3 position, Vector3 point)
    {
        Navigation.Current.Raycast(position, point, out var reachable);
        return reachable;
    }

    /// <summary>The nearest character that is none of survivor, defender or raider, when one lies closer than <paramref name="maxDistance"/>.</summary>
    public bool TryGetZombie(CharacterComponent character, [NotNullWhen(true)] out CharacterComponent? target, float maxDistance)
    {
        target = character.Transform.GetNearestCharacterOfType(NotZombies);
        return target != null && Vector3.Distance(character.Transform.Position, target.Transform.Position) < maxDistance;
    }

    /// <summary>Sends the settler to <paramref name="point"/>, keeping its path while that already ends within a unit of it.</summary>
    /// <remarks>
    /// The chased zombie and the point to back away to move a little every frame; planning anew each frame would start
    /// a path search whenever they cross a grid cell. The band itself is checked every frame, so stopping is never late.
    /// </remarks>
    public void Move(CharacterComponent settler, Vector3 point)
    {
        var agent = settler.RequireAgent();
        if (agent.HasPath && Extensions.GroundDistance(agent.Destination, point) < ReplanDistance) return;
        agent.SetDestination(point);
    }

    /// <summary>Stops the settler where it stands.</summary>
    public void Stop(CharacterComponent settler) => settler.RequireAgent().ResetPath();
}
