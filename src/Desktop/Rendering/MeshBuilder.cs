using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Builds the low-poly indexed unit meshes the shapes are drawn with. A software rasteriser spends
/// its time per vertex, so vertices are shared wherever the shading stays smooth.
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> texCoords = new();
    readonly List<ushort> indices = new();

    /// <summary>A sphere filling the unit box.</summary>
    public static Mesh Sphere(int rings, int segments) => Capsule(1f, rings, segments);

    /// <summary>
    /// A capsule filling the unit box whose round ends take <paramref name="cap"/> of its height;
    /// once scaled to a height h and a width cap * h the ends come out round.
    /// </summary>
    public static Mesh Capsule(float cap, int rings, int segments)
    {
        var builder = new MeshBuilder();
        float halfCap = cap * 0.5f, reach = 0.5f - halfCap;
        var rows = new List<(float theta, float shift)>();
        for (int i = 0; i <= rings / 2; i++) rows.Add((MathF.PI * i / rings, reach));
        for (int i = rings / 2; i <= rings; i++)
            if (reach > 0f || i > rings / 2) rows.Add((MathF.PI * i / rings, -reach));

        int columns = segments + 1;
        foreach (var (theta, shift) in rows)
        {
            float ring = MathF.Sin(theta), height = MathF.Cos(theta);
            for (int j = 0; j <= segments; j++)
            {
                float phi = MathF.Tau * j / segments;
                var onUnit = new Vector3(ring * MathF.Cos(phi), height, ring * MathF.Sin(phi));
                var position = new Vector3(onUnit.X * 0.5f, onUnit.Y * halfCap + shift, onUnit.Z * 0.5f);
                // the ends are flattened ellipsoids here; this normal comes out round once the shape is scaled
                var normal = Vector3.Normalize(new Vector3(onUnit.X * 2f, onUnit.Y / halfCap, onUnit.Z * 2f));
                builder.Vertex(position, normal, new Vector2((float)j / segments, theta / MathF.PI));
            }
        }
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int j = 0; j < segments; j++)
                builder.Quad(r * columns + j, r * columns + j + 1, (r + 1) * columns + j + 1, (r + 1) * columns + j);
        return builder.Upload();
    }

    /// <summary>An upright cylinder filling the unit box.</summary>
    public static Mesh Cylinder(int segments)
    {
        var builder = new MeshBuilder();
        int side = builder.positions.Count;
        for (int j = 0; j <= segments; j++)
        {
            var (x, z) = Around(j, segments);
            var normal = new Vector3(x, 0f, z);
            builder.Vertex(new Vector3(x * 0.5f, 0.5f, z * 0.5f), normal, new Vector2((float)j / segments, 0f));
            builder.Vertex(new Vector3(x * 0.5f, -0.5f, z * 0.5f), normal, new Vector2((float)j / segments, 1f));
        }
        for (int j = 0; j < segments; j++)
            builder.Quad(side + j * 2, side + j * 2 + 2, side + j * 2 + 3, side + j * 2 + 1);
        builder.Disc(0.5f, Vector3.UnitY, segments);
        builder.Disc(-0.5f, -Vector3.UnitY, segments);
        return builder.Upload();
    }

    /// <summary>An upright cone filling the unit box, its tip at the top.</summary>
    public static Mesh Cone(int segments)
    {
        var builder = new MeshBuilder();
        for (int j = 0; j < segments; j++)
        {
            var (x0, z0) = Around(j, segments);
            var (x1, z1) = Around(j + 1, segments);
            var (xm, zm) = Around(j + 0.5f, segments);
            // the side leans in by its radius over its height (0.5 over 1)
            int a = builder.Vertex(new Vector3(x0 * 0.5f, -0.5f, z0 * 0.5f), Vector3.Normalize(new Vector3(x0, 0.5f, z0)), Vector2.Zero);
            int b = builder.Vertex(new Vector3(x1 * 0.5f, -0.5f, z1 * 0.5f), Vector3.Normalize(new Vector3(x1, 0.5f, z1)), Vector2.Zero);
            int tip = builder.Vertex(new Vector3(0f, 0.5f, 0f), Vector3.Normalize(new Vector3(xm, 0.5f, zm)), Vector2.Zero);
            builder.Triangle(a, b, tip);
        }
        builder.Disc(-0.5f, -Vector3.UnitY, segments);
        return builder.Upload();
    }

    static (float x, float z) Around(float step, int segments)
    {
        float phi = MathF.Tau * step / segments;
        return (MathF.Cos(phi), MathF.Sin(phi));
    }

    int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        positions.Add(position);
        normals.Add(normal);
        texCoords.Add(texCoord);
        return positions.Count - 1;
    }

    void Disc(float y, Vector3 normal, int segments)
    {
        int centre = Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = positions.Count;
        for (int j = 0; j <= segments; j++)
        {
            var (x, z) = Around(j, segments);
            Vertex(new Vector3(x * 0.5f, y, z * 0.5f), normal, new Vector2(x * 0.5f + 0.5f, z * 0.5f + 0.5f));
        }
        for (int j = 0; j < segments; j++) Triangle(centre, first + j, first + j + 1);
    }

    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    // Winding follows the normals: counter-clockwise seen from outside, as Raylib's own meshes are.
    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-12f) return; // the collapsed corners at a pole
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = texCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = texCoords[i].Y;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
