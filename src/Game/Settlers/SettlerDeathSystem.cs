using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A raider that dies leaves the death item where it fell and is removed from the camp, its training and its raid;
/// other deaths belong to their own systems.
/// </summary>
public sealed class SettlerDeathSystem : GameSystem
{
    /// <summary>The holder created where a raider died; it makes its item under itself.</summary>
    public required Template itemDropOnDeath { get; init; }

    /// <inheritdoc/>
    public override void OnInit() => SignalHub.Get<DeathSignal>().AddListener(OnCharacterDeath);

    /// <summary>Drops the death item at a dead raider's feet and removes the raider.</summary>
    /// <remarks>A raid lasts while its list holds anyone: a dead raider left in it would keep the raid on for good.</remarks>
    public void OnCharacterDeath(CharacterComponent character)
    {
        if (character.CharacterType != CharacterType.Raider) return;
        game.RaiderTrainingList.Remove(character);
        game.RaiderList.Remove(character);
        itemDropOnDeath.Instantiate(character.Transform.Position, Quaternion.Identity);
        character.GameObject.Destroy();
    }
}
