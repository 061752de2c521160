using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A solid footprint that agents walk around: a box (turned with the object about the vertical axis)
/// or, when <see cref="Radius"/> is above 0, a disc. It takes effect at the next <see cref="NavSurface.BuildNavMesh"/>.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>Centre of the footprint in the object's space.</summary>
    public Vector3 Center;

    /// <summary>Size of the box along the object's X and Z (Y is unused), scaled with the object.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Above 0: the footprint is a disc of this radius (scaled with the object) instead of the box.</summary>
    public float Radius;

    /// <summary>Blocks the cells whose centres lie within <paramref name="clearance"/> of the footprint.</summary>
    internal void Carve(NavGrid grid, float clearance)
    {
        var center = Transform.TransformPoint(Center);
        var scale = Transform.LossyScale;
        var right = Flatten(Transform.Right, Vector2.UnitX);
        var forward = new Vector2(-right.Y, right.X);
        float halfX, halfZ;
        bool round = Radius > 0f;
        if (round) halfX = halfZ = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) + clearance;
        else
        {
            halfX = MathF.Abs(Size.X * scale.X) / 2f + clearance;
            halfZ = MathF.Abs(Size.Z * scale.Z) / 2f + clearance;
        }

        // the turned box's extent along the world axes bounds the cells to test
        float reachX = MathF.Abs(right.X) * halfX + MathF.Abs(forward.X) * halfZ;
        float reachZ = MathF.Abs(right.Y) * halfX + MathF.Abs(forward.Y) * halfZ;
        float size = grid.CellSize;
        int xLow = Math.Max(0, (int)MathF.Floor((center.X - reachX - grid.Origin.X) / size));
        int xHigh = Math.Min(grid.Width - 1, (int)MathF.Floor((center.X + reachX - grid.Origin.X) / size));
        int zLow = Math.Max(0, (int)MathF.Floor((center.Z - reachZ - grid.Origin.Y) / size));
        int zHigh = Math.Min(grid.Depth - 1, (int)MathF.Floor((center.Z + reachZ - grid.Origin.Y) / size));
        for (int z = zLow; z <= zHigh; z++)
        for (int x = xLow; x <= xHigh; x++)
        {
            var offset = new Vector2(grid.Origin.X + (x + 0.5f) * size - center.X, grid.Origin.Y + (z + 0.5f) * size - center.Z);
            bool inside = round
                ? offset.LengthSquared() <= halfX * halfX
                : MathF.Abs(Vector2.Dot(offset, right)) <= halfX && MathF.Abs(Vector2.Dot(offset, forward)) <= halfZ;
            if (inside) grid.Block(x, z);
        }
    }

    static Vector2 Flatten(Vector3 direction, Vector2 fallback)
    {
        var flat = new Vector2(direction.X, direction.Z);
        return flat.LengthSquared() < 1e-8f ? fallback : Vector2.Normalize(flat);
    }
}
