using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The walkable cells of one surface on the XZ plane. Cell (x, z) has index z * Width + x.
/// Moves go to the 8 neighbours; a diagonal move needs both cells beside it open, so paths never cut corners.
/// Cells are grouped into connected regions so a search never floods a region the goal is not in.
/// </summary>
internal sealed class NavGrid
{
    static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];
    const float Diagonal = 1.41421356f;

    readonly bool[] open;
    readonly int[] regions;
    readonly float[] stepCosts = new float[8];

    public NavGrid(Vector2 origin, float y, int width, int depth, float cellSize)
    {
        Origin = origin;
        Y = y;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        open = new bool[width * depth];
        regions = new int[width * depth];
        Array.Fill(open, true);
        for (int dir = 0; dir < 8; dir++) stepCosts[dir] = dir < 4 ? cellSize : cellSize * Diagonal;
    }

    /// <summary>World X and Z of the grid's minimum corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Height of the surface; every point the grid hands out lies on it.</summary>
    public float Y { get; }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public int CellCount => open.Length;

    public Vector3 Min => new(Origin.X, Y, Origin.Y);
    public Vector3 Max => new(Origin.X + Width * CellSize, Y, Origin.Y + Depth * CellSize);

    public bool IsOpen(int cell) => open[cell];

    public bool IsOpen(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && open[z * Width + x];

    public void Block(int x, int z) => open[z * Width + x] = false;

    /// <summary>Connected region of an open cell (1 and up), 0 for a blocked one.</summary>
    public int RegionOf(int cell) => regions[cell];

    /// <summary>The cell under a world point, or -1 outside the grid.</summary>
    public int CellAt(Vector3 point)
    {
        int x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        int z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth ? z * Width + x : -1;
    }

    public Vector3 CenterOf(int cell) =>
        new(Origin.X + (cell % Width + 0.5f) * CellSize, Y, Origin.Y + (cell / Width + 0.5f) * CellSize);

    /// <summary>The neighbour in direction 0..7 when the move there is allowed.</summary>
    public bool TryStep(int cell, int dir, out int next)
    {
        int x = cell % Width, z = cell / Width;
        int nx = x + StepX[dir], nz = z + StepZ[dir];
        next = nz * Width + nx;
        if (!IsOpen(nx, nz)) return false;
        return dir < 4 || (IsOpen(nx, z) && IsOpen(x, nz));
    }

    public float StepCost(int dir) => stepCosts[dir];

    /// <summary>The shortest 8-neighbour distance between two cells on open ground; A* uses it as its estimate.</summary>
    public float OctileDistance(int a, int b)
    {
        int dx = Math.Abs(a % Width - b % Width), dz = Math.Abs(a / Width - b / Width);
        return CellSize * (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz));
    }

    /// <summary>Labels the connected regions; run once after carving.</summary>
    public void LabelRegions()
    {
        Array.Clear(regions);
        var stack = new Stack<int>();
        int region = 0;
        for (int seed = 0; seed < open.Length; seed++)
        {
            if (!open[seed] || regions[seed] != 0) continue;
            regions[seed] = ++region;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int cell = stack.Pop();
                // orthogonal steps suffice: a diagonal move is only allowed where both orthogonal ones are
                for (int dir = 0; dir < 4; dir++)
                {
                    if (!TryStep(cell, dir, out int next) || regions[next] != 0) continue;
                    regions[next] = region;
                    stack.Push(next);
                }
            }
        }
    }

    /// <summary>True when the straight segment crosses only open cells, without slipping between two diagonal blocks.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to) => Trace(from, to, out _);

    public bool LineOfSight(int fromCell, int toCell) => Trace(CenterOf(fromCell), CenterOf(toCell), out _);

    /// <summary>
    /// Walks the cells under a segment in order. Returns false at the first blocked cell with the
    /// fraction of the segment travelled before it; a segment that starts on a blocked cell stops at 0.
    /// </summary>
    public bool Trace(Vector3 from, Vector3 to, out float blockedAt)
    {
        float ax = (from.X - Origin.X) / CellSize, az = (from.Z - Origin.Y) / CellSize;
        float dx = (to.X - Origin.X) / CellSize - ax, dz = (to.Z - Origin.Y) / CellSize - az;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(ax + dx), endZ = (int)MathF.Floor(az + dz);
        blockedAt = 0f;
        if (!IsOpen(x, z)) return false;

        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = dx > 0f ? (x + 1 - ax) * deltaX : dx < 0f ? (ax - x) * deltaX : float.PositiveInfinity;
        float nextZ = dz > 0f ? (z + 1 - az) * deltaZ : dz < 0f ? (az - z) * deltaZ : float.PositiveInfinity;

        for (int steps = Math.Abs(endX - x) + Math.Abs(endZ - z); steps > 0 && (x != endX || z != endZ); steps--)
        {
            float t = MathF.Min(nextX, nextZ);
            if (t > 1f) break;
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // through a cell corner: both cells beside it must be open, as for a diagonal move
                if (!IsOpen(x + stepX, z) || !IsOpen(x, z + stepZ)) { blockedAt = t; return false; }
                x += stepX; z += stepZ;
                nextX += deltaX; nextZ += deltaZ;
                steps--;
            }
            else if (nextX < nextZ) { x += stepX; nextX += deltaX; }
            else { z += stepZ; nextZ += deltaZ; }
            if (!IsOpen(x, z)) { blockedAt = t; return false; }
        }
        return true;
    }

    /// <summary>
    /// The open cell nearest to a point (horizontally) within a radius, optionally only in one region (0 = any),
    /// and the nearest point of that cell; -1 when there is none.
    /// </summary>
    public int NearestOpen(Vector3 point, float maxDistance, int region, out Vector3 nearest)
    {
        float px = (point.X - Origin.X) / CellSize, pz = (point.Z - Origin.Y) / CellSize;
        int cx = (int)MathF.Floor(px), cz = (int)MathF.Floor(pz);
        float maxCells = maxDistance / CellSize;
        float bestSq = maxCells * maxCells;
        int best = -1;

        // rings of cells around the point, from the first ring that touches the grid
        int firstRing = Math.Max(Math.Max(-cx, cx - (Width - 1)), Math.Max(Math.Max(-cz, cz - (Depth - 1)), 0));
        int lastRing = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz));
        for (int ring = firstRing; ring <= lastRing; ring++)
        {
            // every cell of this ring lies at least ring - 1 cells away
            float nearestInRing = Math.Max(ring - 1, 0);
            if (!Closer(nearestInRing * nearestInRing)) break;
            if (ring == 0) { Consider(cx, cz); continue; }
            int xLow = Math.Max(cx - ring, 0), xHigh = Math.Min(cx + ring, Width - 1);
            int zLow = Math.Max(cz - ring + 1, 0), zHigh = Math.Min(cz + ring - 1, Depth - 1);
            for (int x = xLow; x <= xHigh; x++)
            {
                if (cz - ring >= 0) Consider(x, cz - ring);
                if (cz + ring < Depth) Consider(x, cz + ring);
            }
            for (int z = zLow; z <= zHigh; z++)
            {
                if (cx - ring >= 0) Consider(cx - ring, z);
                if (cx + ring < Width) Consider(cx + ring, z);
            }
        }

        if (best < 0) { nearest = point; return -1; }
        if (best == cz * Width + cx && cx >= 0 && cx < Width) { nearest = point with { Y = Y }; return best; }
        // just inside the cell's edge, so the point itself reads as walkable
        float inset = CellSize * 0.01f;
        int bx = best % Width, bz = best / Width;
        float minX = Origin.X + bx * CellSize, minZ = Origin.Y + bz * CellSize;
        nearest = new Vector3(
            Math.Clamp(point.X, minX + inset, minX + CellSize - inset), Y,
            Math.Clamp(point.Z, minZ + inset, minZ + CellSize - inset));
        return best;

        void Consider(int x, int z)
        {
            int cell = z * Width + x;
            if (!open[cell] || (region != 0 && regions[cell] != region)) return;
            float ddx = px < x ? x - px : px > x + 1 ? px - x - 1 : 0f;
            float ddz = pz < z ? z - pz : pz > z + 1 ? pz - z - 1 : 0f;
            float distSq = ddx * ddx + ddz * ddz;
            if (!Closer(distSq)) return;
            bestSq = distSq;
            best = cell;
        }

        // within the radius, and on a tie the cell found first stays
        bool Closer(float distSq) => best < 0 ? distSq <= bestSq : distSq < bestSq;
    }
}
