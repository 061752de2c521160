using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Characters of some roles and where they stand, copied out of the registry in its order. Searching the packed copy
/// reads neighbouring memory, so several searches while nothing moves cost far less than walking the registry each time.
/// </summary>
internal sealed class CharacterSnapshot
{
    CharacterComponent[] characters = new CharacterComponent[64];
    Vector3[] positions = new Vector3[64];
    int count;

    /// <summary>
    /// Copies the registered characters whose role is in <paramref name="types"/> (or, with <paramref name="wanted"/>
    /// false, is not), leaving out those in <paramref name="exception"/>.
    /// </summary>
    public void Take(IReadOnlyList<CharacterType> types, bool wanted = true, ICollection<CharacterComponent>? exception = null)
    {
        count = 0;
        // the walk runs no outside code, so the registry cannot change under it
        foreach (var character in CharacterComponent.Hashset)
        {
            if (Contains(types, character.CharacterType) != wanted) continue;
            if (exception != null && exception.Contains(character)) continue;
            if (count == characters.Length)
            {
                Array.Resize(ref characters, count * 2);
                Array.Resize(ref positions, count * 2);
            }
            characters[count] = character;
            positions[count++] = character.Transform.Position;
        }
    }

    /// <summary>
    /// The copied character nearest to <paramref name="from"/> by straight distance and that distance; a later one wins
    /// only when strictly nearer. Without any, null and the largest finite distance.
    /// </summary>
    public CharacterComponent? Nearest(Vector3 from, out float minimalDistance)
    {
        int best = -1;
        minimalDistance = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float distance = Vector3.Distance(from, positions[i]);
            if (distance >= minimalDistance) continue;
            minimalDistance = distance;
            best = i;
        }
        return best < 0 ? null : characters[best];
    }

    /// <summary>Lets go of the copied characters, so a destroyed one is not kept alive by the copy.</summary>
    public void Clear()
    {
        Array.Clear(characters, 0, count);
        count = 0;
    }

    static bool Contains(IReadOnlyList<CharacterType> types, CharacterType type)
    {
        for (int i = 0; i < types.Count; i++)
            if (types[i] == type) return true;
        return false;
    }
}
