using System.Numerics;

namespace CampKeeper.Game;

/// <summary>One stored settler.</summary>
public class SerializableCharacter
{
    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>The settler's role.</summary>
    public CharacterType type;

    /// <summary>The settler has eaten.</summary>
    public bool hasFood;

    /// <summary>The settler is away on a raid.</summary>
    public bool inRaid;

    /// <summary>An empty entry, as the reader creates it.</summary>
    public SerializableCharacter() { }

    /// <summary>
    /// The entry of a live settler; away on a raid when <paramref name="game"/>'s raider list holds it, or when a
    /// ration is in the air to it: the ration is off the table and nowhere else in the save, and its landing sends
    /// the trainee out.
    /// </summary>
    public SerializableCharacter(GameData game, CharacterComponent character)
    {
        position = character.Transform.Position;
        type = character.CharacterType;
        hasFood = character.HasFood;
        inRaid = game.RaiderList.Contains(character)
                 || (type == CharacterType.Raider && Extensions.GetItemCountOfType(character.ItemList, ItemType.DryRation) > 0);
    }
}
