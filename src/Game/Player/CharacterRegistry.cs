using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The enabled characters behind <see cref="CharacterComponent.Hashset"/>, with a head count per role and a version
/// that moves whenever a character joins, leaves or changes role, so copies taken of the set know when they are stale.
/// Only the characters themselves change it.
/// </summary>
internal sealed class CharacterRegistry
{
    readonly Dictionary<CharacterType, int> counts = new();

    /// <summary>The running engine's registry.</summary>
    public static CharacterRegistry Current => ClassWide.Of<CharacterRegistry>();

    /// <summary>Every enabled character, in the set's own order.</summary>
    public HashSet<CharacterComponent> Characters { get; } = new();

    /// <summary>Moves on every change of the set or of a registered character's role.</summary>
    public int Version { get; private set; }

    /// <summary>Registered characters of <paramref name="type"/>.</summary>
    public int CountOf(CharacterType type) => counts.GetValueOrDefault(type);

    public void Add(CharacterComponent character)
    {
        if (!Characters.Add(character)) return;
        Count(character.CharacterType, 1);
        Version++;
    }

    public void Remove(CharacterComponent character)
    {
        if (!Characters.Remove(character)) return;
        Count(character.CharacterType, -1);
        Version++;
    }

    /// <summary>Moves a registered character's head count from role <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void ChangeRole(CharacterComponent character, CharacterType from, CharacterType to)
    {
        if (from == to || !Characters.Contains(character)) return;
        Count(from, -1);
        Count(to, 1);
        Version++;
    }

    void Count(CharacterType type, int change) => counts[type] = counts.GetValueOrDefault(type) + change;
}
