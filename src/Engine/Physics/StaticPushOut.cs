namespace CampKeeper.Engine;

/// <summary>
/// Pushes moving bodies out of solid colliders that have no body (fences, tables, walls), in 3D.
/// Each overlap is resolved along its shortest way out, a few passes per body so corners settle.
/// Only the position is corrected; the body's velocity is left to whoever sets it.
/// </summary>
internal sealed class StaticPushOut
{
    const int Passes = 4;

    readonly SpatialGrid grid = new();
    readonly List<int> nearby = new();
    Placement[] statics = new Placement[16];

    /// <summary>
    /// Resolves the movers (indices of solid colliders on moving bodies) against the statics (indices of
    /// solid colliders without a body); true when some body moved.
    /// </summary>
    public bool Resolve(List<Collider> colliders, Placement[] placements, List<int> movers, List<int> staticIndices)
    {
        if (movers.Count == 0 || staticIndices.Count == 0) return false;
        if (statics.Length < staticIndices.Count) statics = new Placement[Math.Max(staticIndices.Count, statics.Length * 2)];
        for (int i = 0; i < staticIndices.Count; i++) statics[i] = placements[staticIndices[i]];
        grid.Build(statics, staticIndices.Count);

        bool anyMoved = false;
        foreach (int index in movers)
        {
            var collider = colliders[index];
            ref var mover = ref placements[index];
            if (mover.Body is not { } body) continue;
            for (int pass = 0; pass < Passes; pass++)
            {
                // another collider of the same body may have moved it already
                collider.Place(ref mover);
                grid.Query(mover.Broad, nearby);
                bool moved = false;
                foreach (int near in nearby)
                {
                    if (!ShapeGeometry.TryPushOut(mover.Shape, statics[near].Shape, out var push)) continue;
                    body.Transform.Position += push;
                    collider.Place(ref mover);
                    moved = true;
                }
                if (!moved) break;
                body.WasPushed = anyMoved = true;
            }
        }
        return anyMoved;
    }
}
