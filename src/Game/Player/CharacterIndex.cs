using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The registered characters packed in registry order with their roles, whether they have a weapon mount and, for the
/// zombies, where they stand: taken on the first question of a frame and again whenever the registry changes, then
/// shared by every search and walk of that frame. The zombies' coordinates sit in three plain arrays, so a frame's many nearest-zombie searches
/// sweep them several at a time instead of visiting thousands of scattered character objects each.
/// </summary>
/// <remarks>
/// Zombies move only between the game's updates (navigation and tweens), so where they stood at the first question
/// holds for the whole frame. Every other character is read where it stands at each search: the survivor and the
/// settlers are few.
/// </remarks>
internal sealed class CharacterIndex
{
    // a sweep's squared distances are within a few roundings of the exact ones; this margin is far wider than those
    const float SweepMargin = 1e-4f, SweepFloor = 1e-30f;
    static readonly int Lanes = Vector<float>.Count;

    CharacterComponent[] characters = new CharacterComponent[64];
    CharacterType[] types = new CharacterType[64];
    bool[] mounted = new bool[64];
    // the zombies' coordinates and registry slots; past the last zombie, lanes stand infinitely far away
    float[] zombieX = [], zombieY = [], zombieZ = [];
    int[] zombieSlots = [];
    Transform[] zombieTransforms = [];
    int[] otherSlots = new int[64];
    int[] near = [];
    int count, zombieCount, otherCount;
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

    /// <summary>Registered zombies.</summary>
    public int ZombieCount => zombieCount;

    /// <summary>Where the <paramref name="k"/>-th zombie in registry order stands this frame.</summary>
    public Vector3 ZombiePosition(int k) => new(zombieX[k], zombieY[k], zombieZ[k]);

    /// <summary>Refills the lists with the zombies, in registry order, and where each stands this frame.</summary>
    public void Zombies(List<CharacterComponent> into, List<Vector3> positions)
    {
        into.Clear();
        positions.Clear();
        for (int k = 0; k < zombieCount; k++)
        {
            into.Add(characters[zombieSlots[k]]);
            positions.Add(ZombiePosition(k));
        }
    }

    /// <summary>Refills <paramref name="into"/> with the characters that have a weapon mount or whose role is in <paramref name="roles"/>, in registry order.</summary>
    public List<CharacterComponent> MountedOrOfTypes(IReadOnlyList<CharacterType> roles, List<CharacterComponent> into) =>
        Collect(roles, mountedToo: true, into);

    /// <summary>Refills <paramref name="into"/> with the characters whose role is in <paramref name="roles"/>, in registry order.</summary>
    public List<CharacterComponent> AllOfTypes(IReadOnlyList<CharacterType> roles, List<CharacterComponent> into) =>
        Collect(roles, mountedToo: false, into);

    List<CharacterComponent> Collect(IReadOnlyList<CharacterType> roles, bool mountedToo, List<CharacterComponent> into)
    {
        var filter = new RoleFilter(roles, wanted: true);
        into.Clear();
        for (int i = 0; i < count; i++)
            if ((mountedToo && mounted[i]) || filter.Passes(types[i])) into.Add(characters[i]);
        return into;
    }

    /// <summary>
    /// The character nearest to <paramref name="from"/> by straight distance whose role is in <paramref name="roles"/>
    /// (or, with <paramref name="wanted"/> false, is not), leaving out those in <paramref name="exception"/>, and that
    /// distance. A later one wins only when strictly nearer. Without any, null and the largest finite distance.
    /// </summary>
    /// <remarks>
    /// A sweep finds the zombies that can be nearest; those and the other characters are then weighed one by one in
    /// registry order with the exact distance, so the answer is the one a walk over the whole registry gives.
    /// </remarks>
    public CharacterComponent? Nearest(Vector3 from, IReadOnlyList<CharacterType> roles, bool wanted,
        ICollection<CharacterComponent>? exception, out float minimalDistance)
    {
        var filter = new RoleFilter(roles, wanted);
        // the sweep cannot tell which of the nearest are left out, so a search leaving some out weighs every zombie
        int nearCount = !filter.Passes(CharacterType.Zombie) ? 0 : exception == null ? NearZombies(from) : AllZombies();
        int best = -1;
        minimalDistance = float.MaxValue;
        float bestSquared = float.PositiveInfinity;
        for (int z = 0, o = 0; z < nearCount || o < otherCount;)
        {
            int slot;
            Vector3 position;
            if (o == otherCount || (z < nearCount && zombieSlots[near[z]] < otherSlots[o]))
            {
                int k = near[z++];
                slot = zombieSlots[k];
                position = new Vector3(zombieX[k], zombieY[k], zombieZ[k]);
            }
            else
            {
                slot = otherSlots[o++];
                if (!filter.Passes(types[slot])) continue;
                position = characters[slot].Transform.Position;
            }
            // the root is monotonic, so a square no smaller than the best one's cannot give a strictly smaller distance
            float squared = Vector3.DistanceSquared(from, position);
            if (squared >= bestSquared) continue;
            float distance = Vector3.Distance(from, position);
            if (distance >= minimalDistance) continue;
            if (exception != null && exception.Contains(characters[slot])) continue;
            minimalDistance = distance;
            bestSquared = squared;
            best = slot;
        }
        return best < 0 ? null : characters[best];
    }

    /// <summary>
    /// Fills <see cref="near"/> with the zombies whose squared distance from <paramref name="from"/> lies within the
    /// margin of the smallest, in registry order, and gives their number: every other zombie is surely farther than
    /// the nearest. When a distance is not a finite number the margin means nothing, and every zombie is listed.
    /// </summary>
    int NearZombies(Vector3 from)
    {
        if (zombieCount == 0) return 0;
        var x = new Vector<float>(from.X);
        var y = new Vector<float>(from.Y);
        var z = new Vector<float>(from.Z);
        var smallest = new Vector<float>(float.PositiveInfinity);
        bool finite = true;
        for (int i = 0; i < zombieCount; i += Lanes)
        {
            var squared = SquaredDistances(i, x, y, z);
            finite &= Vector.EqualsAll(squared, squared);
            smallest = Vector.Min(smallest, squared);
        }
        float least = float.PositiveInfinity;
        for (int lane = 0; lane < Lanes; lane++) least = MathF.Min(least, smallest[lane]);
        if (!finite || !float.IsFinite(least)) return AllZombies();

        var limit = new Vector<float>(least + least * SweepMargin + SweepFloor);
        int found = 0;
        for (int i = 0; i < zombieCount; i += Lanes)
        {
            var squared = SquaredDistances(i, x, y, z);
            if (!Vector.LessThanOrEqualAny(squared, limit)) continue;
            for (int lane = 0; lane < Lanes; lane++)
                if (squared[lane] <= limit[0] && i + lane < zombieCount) near[found++] = i + lane;
        }
        return found;
    }

    Vector<float> SquaredDistances(int i, Vector<float> x, Vector<float> y, Vector<float> z)
    {
        var dx = new Vector<float>(zombieX, i) - x;
        var dy = new Vector<float>(zombieY, i) - y;
        var dz = new Vector<float>(zombieZ, i) - z;
        return dx * dx + dy * dy + dz * dz;
    }

    int AllZombies()
    {
        for (int k = 0; k < zombieCount; k++) near[k] = k;
        return zombieCount;
    }

    /// <remarks>
    /// While nobody joined, left or changed role, the roles still hold and only the zombies' coordinates are read
    /// anew, straight from their remembered transforms.
    /// </remarks>
    CharacterIndex Fresh()
    {
        registry ??= CharacterRegistry.Current;
        int frame = Time.FrameCount;
        if (registry.Version != takenVersion) Take(registry.Characters);
        else if (frame != takenFrame) TakePositions();
        else return this;
        takenFrame = frame;
        takenVersion = registry.Version;
        return this;
    }

    void TakePositions()
    {
        for (int k = 0; k < zombieCount; k++)
        {
            var position = zombieTransforms[k].Position;
            zombieX[k] = position.X;
            zombieY[k] = position.Y;
            zombieZ[k] = position.Z;
        }
    }

    void Take(HashSet<CharacterComponent> registered)
    {
        // the last frame's characters are let go, so a destroyed one is not kept alive by the copy
        Array.Clear(characters, 0, count);
        Array.Clear(zombieTransforms, 0, zombieCount);
        count = zombieCount = otherCount = 0;
        int size = registered.Count;
        if (characters.Length < size)
        {
            size = Math.Max(size, characters.Length * 2);
            characters = new CharacterComponent[size];
            types = new CharacterType[size];
            mounted = new bool[size];
            otherSlots = new int[size];
        }
        int lanes = (registered.Count + Lanes - 1) / Lanes * Lanes;
        if (zombieX.Length < lanes)
        {
            lanes = Math.Max(lanes, zombieX.Length * 2);
            zombieX = new float[lanes];
            zombieY = new float[lanes];
            zombieZ = new float[lanes];
            zombieSlots = new int[lanes];
            zombieTransforms = new Transform[lanes];
            near = new int[lanes];
        }
        // the walk runs no outside code, so the registry cannot change under it
        foreach (var character in registered)
        {
            var type = character.CharacterType;
            characters[count] = character;
            types[count] = type;
            // a mount is set by the template and never changes
            mounted[count] = character.WeaponPoint != null;
            if (type == CharacterType.Zombie)
            {
                var transform = character.Transform;
                var position = transform.Position;
                zombieTransforms[zombieCount] = transform;
                zombieX[zombieCount] = position.X;
                zombieY[zombieCount] = position.Y;
                zombieZ[zombieCount] = position.Z;
                zombieSlots[zombieCount++] = count;
            }
            else otherSlots[otherCount++] = count;
            count++;
        }
        int padded = (zombieCount + Lanes - 1) / Lanes * Lanes;
        Array.Fill(zombieX, float.PositiveInfinity, zombieCount, padded - zombieCount);
        Array.Fill(zombieY, 0f, zombieCount, padded - zombieCount);
        Array.Fill(zombieZ, 0f, zombieCount, padded - zombieCount);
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
