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
}
