using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace CampKeeper.Game;

/// <summary>Combat positioning of fed defenders: each keeps the tuned distance band to the nearest zombie while the shooting fires.</summary>
public sealed class SettlerAttackSystem : GameSystem
{
    static readonly CharacterType[] NotZombies = [CharacterType.Player, CharacterType.Defender, CharacterType.Raider];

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
        else if (distance < band.X) Move(settler, position - toward);
        else Stop(settler);
    }

    /// <summary>The nearest character that is none of survivor, defender or raider, when one lies closer than <paramref name="maxDistance"/>.</summary>
    public bool TryGetZombie(CharacterComponent character, [NotNullWhen(true)] out CharacterComponent? target, float maxDistance)
    {
        target = character.Transform.GetNearestCharacterOfType(NotZombies);
        return target != null && Vector3.Distance(character.Transform.Position, target.Transform.Position) < maxDistance;
    }

    /// <summary>Sends the settler to <paramref name="point"/>.</summary>
    public void Move(CharacterComponent settler, Vector3 point) => settler.RequireAgent().SetDestination(point);

    /// <summary>Stops the settler where it stands.</summary>
    public void Stop(CharacterComponent settler) => settler.RequireAgent().ResetPath();
}
