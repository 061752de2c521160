using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// The meshes shapes are drawn with, each filling the unit box -0.5..0.5 the engine's shapes are sized from.
/// Each mesh has a slot. Capsules get one slot per step of end roundness, so their ends stay round at any
/// proportion, and round kinds come in a fine and a coarse detail: small ones on screen take the coarse one,
/// since a software rasteriser spends its time per triangle.
/// </summary>
internal sealed class UnitMeshes : IDisposable
{
    const int CapsuleSteps = 16;
    const float CoarseBelowPixels = 56f;

    static readonly int KindCount = Enum.GetValues<ShapeKind>().Length;
    static readonly int SlotsPerDetail = KindCount + CapsuleSteps;

    /// <summary>Number of slots: per detail, one per kind, then one per capsule step.</summary>
    public static readonly int SlotCount = SlotsPerDetail * 2;

    readonly Mesh[] meshes = new Mesh[SlotCount];
    readonly List<Mesh> owned = new();

    /// <summary>Builds and uploads the meshes; needs the GL context.</summary>
    public UnitMeshes()
    {
        var box = Own(Raylib.GenMeshCube(1f, 1f, 1f));
        var plane = Own(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        Fill(0, box, plane, rings: 8, segments: 14);
        Fill(SlotsPerDetail, box, plane, rings: 6, segments: 9);
    }

    /// <summary>The mesh in a slot.</summary>
    public Mesh this[int slot] => meshes[slot];

    /// <summary>The slot a primitive of a kind and local size is drawn from, given its world matrix and the camera's scale.</summary>
    public static int SlotOf(ShapeKind kind, Vector3 size, in Matrix4x4 world, in ScreenScale scale)
    {
        int slot = (int)kind;
        if (kind == ShapeKind.Capsule)
        {
            float cap = size.Y > 0f ? Math.Max(size.X, size.Z) / size.Y : 1f;
            slot = KindCount + Math.Clamp((int)MathF.Round(cap * CapsuleSteps), 1, CapsuleSteps) - 1;
        }
        return scale.PixelSize(world) < CoarseBelowPixels ? slot + SlotsPerDetail : slot;
    }

    /// <summary>Releases the GPU buffers.</summary>
    public void Dispose()
    {
        foreach (var mesh in owned) Raylib.UnloadMesh(mesh);
    }

    void Fill(int first, Mesh box, Mesh plane, int rings, int segments)
    {
        meshes[first + (int)ShapeKind.Box] = box;
        meshes[first + (int)ShapeKind.Plane] = plane;
        meshes[first + (int)ShapeKind.Sphere] = Own(MeshBuilder.Sphere(rings, segments));
        meshes[first + (int)ShapeKind.Capsule] = meshes[first + (int)ShapeKind.Sphere];
        meshes[first + (int)ShapeKind.Cylinder] = Own(MeshBuilder.Cylinder(segments + 2));
        meshes[first + (int)ShapeKind.Cone] = Own(MeshBuilder.Cone(segments + 2));
        for (int step = 1; step <= CapsuleSteps; step++)
            meshes[first + KindCount + step - 1] = Own(MeshBuilder.Capsule((float)step / CapsuleSteps, rings, segments));
    }

    Mesh Own(Mesh mesh)
    {
        owned.Add(mesh);
        return mesh;
    }
}
