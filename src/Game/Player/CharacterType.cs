namespace CampKeeper.Game;

/// <summary>A character's role; the numbers are stored in saves and never change.</summary>
public enum CharacterType
{
    /// <summary>The survivor the user steers; one per level.</summary>
    Player = 0,

    /// <summary>A settler role a template may carry; nothing sets or tests it.</summary>
    RaiderIdle = 1,

    /// <summary>An enemy.</summary>
    Zombie = 2,

    /// <summary>A settler working as raider.</summary>
    Raider = 3,

    /// <summary>A settler role a template may carry; nothing sets or tests it.</summary>
    DefenderIdle = 4,

    /// <summary>A settler working as defender.</summary>
    Defender = 5,
}
