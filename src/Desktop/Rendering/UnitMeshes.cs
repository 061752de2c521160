using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// The meshes shapes are drawn with, each filling the unit box -0.5..0.5 the engine's shapes are sized from.
/// Each mesh has a slot. Capsules get one slot per step of end roundness, so their ends stay round at any
/// proportion, and round kinds come in three details (<see cref="DetailCount"/>): the smaller on screen, the coarser,
/// since a software rasteriser spends its time per triangle.
/// </summary>
internal sealed class UnitMeshes : IDisposable
{
    const int CapsuleSteps = 16;
    // pixel sizes below which the coarse and the coarsest detail are drawn
    const float CoarseBelowPixels = 56f, CoarsestBelowPixels = 24f;

    /// <summary>Details of the round kinds: 0 fine, 1 coarse, 2 coarsest.</summary>
    public const int DetailCount = 3;

    static readonly int KindCount = Enum.GetValues<ShapeKind>().Length;
    static readonly int SlotsPerDetail = KindCount + CapsuleSteps;

    /// <summary>Number of slots: per detail, one per kind, then one per capsule step.</summary>
    public static readonly int SlotCount = SlotsPerDetail * DetailCount;

    readonly Mesh[] meshes = new Mesh[SlotCount];
    readonly MeshBuilder[] geometry = new MeshBuilder[SlotCount];
    readonly List<Mesh> owned = new();

    /// <summary>Builds and uploads the meshes; needs the GL context.</summary>
    public UnitMeshes()
    {
        Fill(0, rings: 8, segments: 14);
        Fill(SlotsPerDetail, rings: 6, segments: 9);
        Fill(2 * SlotsPerDetail, rings: 4, segments: 6);
    }

    /// <summary>The mesh in a slot.</summary>
    public Mesh this[int slot] => meshes[slot];

    /// <summary>The vertices of the mesh in a slot, for merging into other meshes.</summary>
    public MeshBuilder Geometry(int slot) => geometry[slot];

    /// <summary>Triangles of the mesh in a slot.</summary>
    public int TrianglesOf(int slot) => geometry[slot].TriangleCount;

    /// <summary>Whether a kind is all flat faces, drawn with the flat-shaded material.</summary>
    public static bool IsFlat(ShapeKind kind) => kind is ShapeKind.Box or ShapeKind.Plane;

    /// <summary>Whether the mesh in a slot is drawn with the flat-shaded material.</summary>
    public static bool IsFlat(int slot) => slot % SlotsPerDetail is (int)ShapeKind.Box or (int)ShapeKind.Plane;

    /// <summary>The slot a primitive of a kind and local size is drawn from, given its world matrix and the camera's scale.</summary>
    public static int SlotOf(ShapeKind kind, Vector3 size, in Matrix4x4 world, in ScreenScale scale) =>
        SlotOf(kind, size, DetailOf(world, scale));

    /// <summary>The slot of a primitive of a kind and local size in a detail.</summary>
    public static int SlotOf(ShapeKind kind, Vector3 size, int detail)
    {
        int slot = (int)kind;
        if (kind == ShapeKind.Capsule)
        {
            float cap = size.Y > 0f ? Math.Max(size.X, size.Z) / size.Y : 1f;
            slot = KindCount + Math.Clamp((int)MathF.Round(cap * CapsuleSteps), 1, CapsuleSteps) - 1;
        }
        return slot + detail * SlotsPerDetail;
    }

    /// <summary>The detail for something placed by <paramref name="world"/>, by its size on screen.</summary>
    public static int DetailOf(in Matrix4x4 world, in ScreenScale scale)
    {
        float pixels = scale.PixelSize(world);
        return pixels < CoarsestBelowPixels ? 2 : pixels < CoarseBelowPixels ? 1 : 0;
    }

    /// <summary>Releases the GPU buffers.</summary>
    public void Dispose()
    {
        foreach (var mesh in owned) Raylib.UnloadMesh(mesh);
    }

    void Fill(int first, int rings, int segments)
    {
        // boxes and planes have no detail to lose
        Put(first + (int)ShapeKind.Box, first == 0 ? MeshBuilder.FlatBox() : geometry[(int)ShapeKind.Box], first == 0);
        Put(first + (int)ShapeKind.Plane, first == 0 ? MeshBuilder.Plane() : geometry[(int)ShapeKind.Plane], first == 0);
        Put(first + (int)ShapeKind.Sphere, MeshBuilder.Sphere(rings, segments));
        Put(first + (int)ShapeKind.Capsule, geometry[first + (int)ShapeKind.Sphere], upload: false);
        Put(first + (int)ShapeKind.Cylinder, MeshBuilder.Cylinder(segments + 2));
        Put(first + (int)ShapeKind.Cone, MeshBuilder.Cone(segments + 2));
        for (int step = 1; step <= CapsuleSteps; step++)
            Put(first + KindCount + step - 1, MeshBuilder.Capsule((float)step / CapsuleSteps, rings, segments));
    }

    // a slot that shares another's geometry shares its mesh too
    void Put(int slot, MeshBuilder built, bool upload = true)
    {
        geometry[slot] = built;
        if (upload)
        {
            meshes[slot] = built.Upload();
            owned.Add(meshes[slot]);
            return;
        }
        meshes[slot] = meshes[Array.IndexOf(geometry, built)];
    }
}
