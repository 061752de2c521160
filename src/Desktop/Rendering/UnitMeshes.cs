using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>One mesh per shape kind, each filling the unit box -0.5..0.5 the engine's shapes are sized from.</summary>
internal sealed unsafe class UnitMeshes : IDisposable
{
    readonly Mesh[] meshes = new Mesh[Enum.GetValues<ShapeKind>().Length];

    /// <summary>Builds and uploads the meshes; needs the GL context.</summary>
    public UnitMeshes()
    {
        meshes[(int)ShapeKind.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        meshes[(int)ShapeKind.Sphere] = Raylib.GenMeshSphere(0.5f, 14, 20);
        meshes[(int)ShapeKind.Cylinder] = Centred(Raylib.GenMeshCylinder(0.5f, 1f, 20));
        meshes[(int)ShapeKind.Cone] = Centred(Raylib.GenMeshCone(0.5f, 1f, 20));
        meshes[(int)ShapeKind.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        // a capsule is drawn as a cylinder with a sphere at each end, so it needs no mesh of its own
        meshes[(int)ShapeKind.Capsule] = meshes[(int)ShapeKind.Cylinder];
    }

    /// <summary>The mesh drawn for a kind.</summary>
    public Mesh this[ShapeKind kind] => meshes[(int)kind];

    /// <summary>Releases the GPU buffers.</summary>
    public void Dispose()
    {
        foreach (var kind in Enum.GetValues<ShapeKind>())
            if (kind != ShapeKind.Capsule) Raylib.UnloadMesh(meshes[(int)kind]);
    }

    // Raylib builds cylinders and cones standing on the origin; the engine's primitives are centred.
    static Mesh Centred(Mesh mesh)
    {
        for (int i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i * 3 + 1] -= 0.5f;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }
}
