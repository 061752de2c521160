using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The walkable area of a level: a rectangle on the ground, axis-aligned in the world, cut into square cells.
/// <see cref="BuildNavMesh"/> turns it, minus every enabled <see cref="NavObstacle"/> in the scene, into the grid the
/// agents walk on. Call it once the scene is live, and again when obstacles change; it never rebuilds by itself.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Centre of the rectangle in the object's space.</summary>
    public Vector3 Center;

    /// <summary>Size of the rectangle along X and Z (Y is unused), scaled with the object.</summary>
    public Vector3 Size = new(10f, 0f, 10f);

    /// <summary>Edge of one grid cell; smaller cells follow obstacles more closely and cost more to search.</summary>
    public float CellSize = 0.4f;

    /// <summary>Clearance kept around obstacles: a cell is blocked when its centre lies this close to one.</summary>
    public float AgentRadius = 0.4f;

    /// <summary>Builds the walkable grid now and makes it the one agents use; agents with a path find it again on the new grid.</summary>
    public void BuildNavMesh()
    {
        var center = Transform.TransformPoint(Center);
        var scale = Transform.LossyScale;
        float cell = MathF.Max(CellSize, 0.01f);
        int width = Math.Max(1, (int)(MathF.Abs(Size.X * scale.X) / cell));
        int depth = Math.Max(1, (int)(MathF.Abs(Size.Z * scale.Z) / cell));
        var origin = new Vector2(center.X - width * cell / 2f, center.Z - depth * cell / 2f);
        var grid = new NavGrid(origin, center.Y, width, depth, cell);

        var obstacles = new List<NavObstacle>();
        GameObject.Scene?.FindAll(obstacles);
        foreach (var obstacle in obstacles)
            if (obstacle.IsActiveAndEnabled) obstacle.Carve(grid, AgentRadius);
        grid.LabelRegions();
        Navigation.Current.SetGrid(grid);
    }
}
