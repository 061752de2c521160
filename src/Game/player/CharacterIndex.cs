using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The registered characters packed in registry order with their roles and, for the zombies, where they stand:
/// taken on the first question of a frame and again whenever the registry changes, then shared by every search and
/// walk of that frame. The packed arrays sit side by side in memory, so a frame's many nearest-zombie searches read
/// a few hundred kilobytes instead of thousands of scattered character objects each.
/// </summary>
/// <remarks>
/// Zombies move only between the game's updates (navigation and tweens), so where they stood at the first question
/// holds for the whole frame. Every other character is read where it stands at each search: the survivor and the
/// settlers are few.
/// </remarks>
internal sealed class CharacterIndex
{
    CharacterComponent[] characters = new CharacterComponent[64];
    CharacterType[] types = new CharacterType[64];
    Vector3[] positions = new Vector3[64];
    int count;
    int takenFrame = -1, takenVersion = -1;
    CharacterRegistry? registry;

    /// <summary>The running engine's index, up to date for this frame.</summary>
    public static CharacterIndex Current => ClassWide.Of<CharacterIndex>().Fresh();

    /// <summary>Refills <paramref name="into"/> with the characters of <paramref name="type"/>, in registry order.</summary>
    public List<CharacterComponent> AllOfType(CharacterType type, List<CharacterComponent> into)
    {
        into.Clear();
        for (int i = 0; i < count; i++)
            if (types[i] == type) into.Add(characters[i]);
        return into;
    }

    /// <summary>Refills <paramref name="into"/> with the characters whose role is in <paramref name="roles"/>, in registry order.</summary>
    public List<CharacterComponent> AllOfTypes(IReadOnlyList<CharacterType> roles, List<CharacterComponent> into)
    {
        var filter = new RoleFilter(roles, wanted: true);
        into.Clear();
        for (int i = 0; i < count; i++)
            if (filter.Passes(types[i])) into.Add(characters[i]);
        return into;
    }

    /// <summary>
    /// The character nearest to <paramref name="from"/> by straight distance whose role is in <paramref name="roles"/>
    /// (or, with <paramref name="wanted"/> false, is not), leaving out those in <paramref name="exception"/>, and that
    /// distance. A later one wins only when strictly nearer. Without any, null and the largest finite distance.
    /// </summary>
    public CharacterComponent? Nearest(Vector3 from, IReadOnlyList<CharacterType> roles, bool wanted,
        ICollection<CharacterComponent>? exception, out float minimalDistance)
    {
        var filter = new RoleFilter(roles, wanted);
        int best = -1;
        minimalDistance = float.MaxValue;
        float bestSquared = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            var type = types[i];
            if (!filter.Passes(type)) continue;
            var position = type == CharacterType.Zombie ? positions[i] : characters[i].Transform.Position;
            // the root is monotonic, so a square no smaller than the best one's cannot give a strictly smaller distance
            float squared = Vector3.DistanceSquared(from, position);
            if (squared >= bestSquared) continue;
            float distance = Vector3.Distance(from, position);
            if (distance >= minimalDistance) continue;
            if (exception != null && exception.Contains(characters[i])) continue;
            minimalDistance = distance;
            bestSquared = squared;
            best = i;
        }
        return best < 0 ? null : characters[best];
    }

    CharacterIndex Fresh()
    {
        registry ??= CharacterRegistry.Current;
        int frame = Time.FrameCount;
        if (frame == takenFrame && registry.Version == takenVersion) return this;
        Take(registry.Characters);
        takenFrame = frame;
        takenVersion = registry.Version;
        return this;
    }

    void Take(HashSet<CharacterComponent> registered)
    {
        // the last frame's characters are let go, so a destroyed one is not kept alive by the copy
        Array.Clear(characters, 0, count);
        count = 0;
        if (characters.Length < registered.Count)
        {
            int size = Math.Max(registered.Count, characters.Length * 2);
            characters = new CharacterComponent[size];
            types = new CharacterType[size];
            positions = new Vector3[size];
        }
        // the walk runs no outside code, so the registry cannot change under it
        foreach (var character in registered)
        {
            var type = character.CharacterType;
            characters[count] = character;
            types[count] = type;
            if (type == CharacterType.Zombie) positions[count] = character.Transform.Position;
            count++;
        }
    }

    /// <summary>Whether a role is among the given ones, or, unwanted, not among them; roles past the mask's bits are looked up.</summary>
    readonly struct RoleFilter(IReadOnlyList<CharacterType> roles, bool wanted)
    {
        readonly uint mask = MaskOf(roles);

        public bool Passes(CharacterType type) =>
            ((uint)type < 32 ? (mask >> (int)type & 1) != 0 : Contains(roles, type)) == wanted;

        static uint MaskOf(IReadOnlyList<CharacterType> roles)
        {
            uint mask = 0;
            for (int i = 0; i < roles.Count; i++)
                if ((uint)roles[i] < 32) mask |= 1u << (int)roles[i];
            return mask;
        }

        static bool Contains(IReadOnlyList<CharacterType> roles, CharacterType type)
        {
            for (int i = 0; i < roles.Count; i++)
                if (roles[i] == type) return true;
            return false;
        }
    }
}
