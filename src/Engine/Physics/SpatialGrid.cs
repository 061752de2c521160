namespace CampKeeper.Engine;

/// <summary>
/// Uniform grid over the ground plane (X and Z; the camp is flat), hashed into a table so its size follows
/// the colliders, not the world. Rebuilt every step by a counting sort into reused arrays, so a steady
/// scene allocates nothing. A collider spanning several cells sits in each; a pair is reported only in the
/// cell that holds the low corner of the overlap of the two boxes, so it is reported once.
/// Colliders far larger than a cell (a ground plate) are kept aside and tested against everything.
/// Only pairs with a rigid body on at least one side are reported, since no other pair is ever told of a contact:
/// each cell lists its colliders with bodies first, and only they start a walk along it, so a packed crowd of
/// bodiless triggers costs its entries, not their pairs.
/// </summary>
internal sealed class SpatialGrid
{
    const int MaxCellsPerCollider = 64;
    const int CellLimit = 1 << 20;
    const int SampleSize = 64;
    const int Oversized = int.MaxValue;

    struct Entry
    {
        public int X, Z, Item;
        /// <summary>Whether the cell is in the item's first column and in its first row, for finding a pair's reporting cell.</summary>
        public int Edges;
    }

    const int FirstColumn = 1, FirstRow = 2;

    struct CellRange
    {
        public int X0, X1, Z0, Z1;
        public readonly long Cells => (long)(X1 - X0 + 1) * (Z1 - Z0 + 1);
    }

    int itemCount = -1;
    float inverseCell = 1f;
    int mask;
    // each bucket holds its colliders with bodies from its start to firstStill, then the ones without
    int[] bucketStart = new int[17], firstStill = new int[16], cursor = new int[16], stillCursor = new int[16];
    Entry[] sorted = new Entry[64];
    CellRange[] ranges = new CellRange[64];
    Bounds[] boxes = new Bounds[64];
    int[] seen = new int[64];
    bool[] bodied = new bool[64];
    int seenStamp;
    readonly List<int> oversized = new(), withBody = new();

    /// <summary>Sorts the first <paramref name="count"/> placements' broad bounds into cells; results are indices into them.</summary>
    public void Build(Placement[] placements, int count)
    {
        Prepare(count);
        for (int i = 0; i < count; i++) Stage(i, placements[i]);
        BuildStaged(count);
    }

    /// <summary>Makes room for <paramref name="count"/> placements to be staged.</summary>
    public void Prepare(int count)
    {
        Grow(ref boxes, count);
        Grow(ref bodied, count);
    }

    /// <summary>
    /// Copies what the grid needs of the placement <paramref name="index"/>th: a packed copy of the boxes keeps the
    /// sorting and the pair walk in cache. Each index is written alone, so placements may be staged side by side on
    /// worker threads, each by the thread that placed it.
    /// </summary>
    public void Stage(int index, in Placement placement)
    {
        boxes[index] = placement.Broad;
        bodied[index] = placement.Body != null;
    }

    /// <summary>Sorts the first <paramref name="count"/> staged placements into cells, as <see cref="Build"/> does.</summary>
    public void BuildStaged(int count)
    {
        itemCount = count;
        ChooseCellSize(count);
        Grow(ref ranges, count);
        Grow(ref seen, count);
        oversized.Clear();
        withBody.Clear();

        int total = 0;
        for (int i = 0; i < count; i++)
        {
            ranges[i] = RangeOf(boxes[i]);
            if (bodied[i]) withBody.Add(i);
            long cells = ranges[i].Cells;
            if (cells > MaxCellsPerCollider) { oversized.Add(i); ranges[i].X0 = Oversized; }
            else total += (int)cells;
        }

        // about a bucket per collider keeps the table in cache; two cells sharing a bucket only lengthen its walk
        int buckets = 16;
        while (buckets < count) buckets <<= 1;
        mask = buckets - 1;
        Grow(ref bucketStart, buckets + 1);
        Grow(ref firstStill, buckets);
        Grow(ref cursor, buckets);
        Grow(ref stillCursor, buckets);
        Grow(ref sorted, total);
        Array.Clear(bucketStart, 0, buckets + 1);
        Array.Clear(firstStill, 0, buckets);

        // counted first and placed second, so the entries are written once, straight into their buckets
        for (int i = 0; i < count; i++)
        {
            var range = ranges[i];
            if (range.X0 == Oversized) continue;
            int withBodyHere = bodied[i] ? 1 : 0;
            for (int x = range.X0; x <= range.X1; x++)
            for (int z = range.Z0; z <= range.Z1; z++)
            {
                int bucket = Hash(x, z) & mask;
                bucketStart[bucket + 1]++;
                firstStill[bucket] += withBodyHere;
            }
        }
        for (int b = 0; b < buckets; b++)
        {
            bucketStart[b + 1] += bucketStart[b];
            cursor[b] = bucketStart[b];
            firstStill[b] += bucketStart[b];
            stillCursor[b] = firstStill[b];
        }
        for (int i = 0; i < count; i++)
        {
            var range = ranges[i];
            if (range.X0 == Oversized) continue;
            var place = bodied[i] ? cursor : stillCursor;
            for (int x = range.X0; x <= range.X1; x++)
            for (int z = range.Z0; z <= range.Z1; z++)
            {
                int edges = (x == range.X0 ? FirstColumn : 0) | (z == range.Z0 ? FirstRow : 0);
                sorted[place[Hash(x, z) & mask]++] = new Entry { X = x, Z = z, Item = i, Edges = edges };
            }
        }
    }

    /// <summary>Appends every pair (indices into the built placements) whose broad bounds overlap and of which at least one has a body.</summary>
    public void FindPairs(List<(int A, int B)> pairs)
    {
        var sorted = this.sorted;
        var boxes = this.boxes;
        for (int bucket = 0; bucket <= mask; bucket++)
        {
            int end = bucketStart[bucket + 1], still = firstStill[bucket];
            for (int i = bucketStart[bucket]; i < still; i++)
            {
                ref readonly var first = ref sorted[i];
                ref readonly var box = ref boxes[first.Item];
                for (int j = i + 1; j < end; j++)
                {
                    ref readonly var second = ref sorted[j];
                    // one branch per pair, not one per test: the outcomes shift a little every step, which the
                    // branch predictor learns in a small scene but not in a large one, so the cost outgrew the count
                    bool report = (second.X == first.X) & (second.Z == first.Z)
                        // the overlap's low corner is in this cell: its column is first for one, its row for one
                        & ((first.Edges | second.Edges) == (FirstColumn | FirstRow))
                        & box.Intersects(boxes[second.Item]);
                    if (report) pairs.Add((first.Item, second.Item));
                }
            }
        }
        foreach (int big in oversized)
        {
            if (!bodied[big])
            {
                foreach (int other in withBody) TryPair(big, other, pairs);
                continue;
            }
            for (int other = 0; other < itemCount; other++) TryPair(big, other, pairs);
        }
    }

    void TryPair(int big, int other, List<(int A, int B)> pairs)
    {
        if (other == big || (ranges[other].X0 == Oversized && other < big)) return;
        if (boxes[big].Intersects(boxes[other])) pairs.Add((big, other));
    }

    /// <summary>Fills <paramref name="results"/> with the indices of the colliders whose broad bounds overlap the box, each once.</summary>
    public void Query(in Bounds area, List<int> results)
    {
        results.Clear();
        if (itemCount < 0) return;
        seenStamp++;
        var range = RangeOf(area);
        if (range.Cells > MaxCellsPerCollider)
        {
            for (int i = 0; i < itemCount; i++)
                if (area.Intersects(boxes[i])) results.Add(i);
            return;
        }
        for (int x = range.X0; x <= range.X1; x++)
        for (int z = range.Z0; z <= range.Z1; z++)
        {
            int bucket = Hash(x, z) & mask, end = bucketStart[bucket + 1];
            for (int e = bucketStart[bucket]; e < end; e++)
            {
                ref readonly var entry = ref sorted[e];
                if (entry.X != x || entry.Z != z || seen[entry.Item] == seenStamp) continue;
                seen[entry.Item] = seenStamp;
                if (area.Intersects(boxes[entry.Item])) results.Add(entry.Item);
            }
        }
        foreach (int big in oversized)
            if (area.Intersects(boxes[big])) results.Add(big);
    }

    /// <summary>Cells about twice the typical collider across: most colliders then touch one to four cells.</summary>
    void ChooseCellSize(int count)
    {
        if (count == 0) return;
        Span<float> sample = stackalloc float[Math.Min(count, SampleSize)];
        for (int i = 0; i < sample.Length; i++)
        {
            var size = boxes[(int)((long)i * count / sample.Length)].Size;
            sample[i] = MathF.Max(size.X, size.Z);
        }
        sample.Sort();
        inverseCell = 1f / Math.Clamp(sample[sample.Length / 2] * 2f, 0.25f, 64f);
    }

    CellRange RangeOf(in Bounds bounds) => new()
    {
        X0 = Cell(bounds.Min.X), X1 = Cell(bounds.Max.X),
        Z0 = Cell(bounds.Min.Z), Z1 = Cell(bounds.Max.Z),
    };

    int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCell), -CellLimit, CellLimit);

    static int Hash(int x, int z) => unchecked(x * 73856093 ^ z * 19349663);

    static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed) array = new T[Math.Max(needed, array.Length * 2)];
    }
}
