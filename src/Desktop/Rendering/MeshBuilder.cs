using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Builds the low-poly indexed unit meshes the shapes are drawn with, and meshes merged from several of them.
/// A software rasteriser spends its time per vertex, so vertices are shared wherever the shading stays smooth,
/// and a box drawn flat shares its eight corners among its faces (see <see cref="FlatBox"/>).
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> texCoords = new();
    readonly List<Color> colors = new();
    readonly List<ushort> indices = new();

    /// <summary>Vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Triangles so far.</summary>
    public int TriangleCount => indices.Count / 3;

    /// <summary>Position and normal of a triangle's corner (0, 1 or 2, in drawing order).</summary>
    public (Vector3 Position, Vector3 Normal) Corner(int triangle, int corner)
    {
        int index = indices[triangle * 3 + corner];
        return (positions[index], normals[index]);
    }

    /// <summary>
    /// The unit box: four corners per face, so each face shades flat. Faces whose bit (axis * 2, plus one on the
    /// positive side) is set in <paramref name="leftOut"/> are not built.
    /// </summary>
    public static MeshBuilder Box(int leftOut = 0)
    {
        var builder = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                if ((leftOut & FaceBit(axis, sign)) != 0) continue;
                var normal = Axis(axis) * sign;
                Vector3 u = Axis((axis + 1) % 3) * 0.5f, v = Axis((axis + 2) % 3) * 0.5f, centre = normal * 0.5f;
                int first = builder.Vertex(centre - u - v, normal, new Vector2(0f, 0f));
                builder.Vertex(centre + u - v, normal, new Vector2(1f, 0f));
                builder.Vertex(centre + u + v, normal, new Vector2(1f, 1f));
                builder.Vertex(centre - u + v, normal, new Vector2(0f, 1f));
                builder.Quad(first, first + 1, first + 2, first + 3);
            }
        return builder;
    }

    /// <summary>
    /// The unit box on its eight corners, for the flat-shaded material, which lights each triangle as its last corner
    /// says: both triangles of a face end on a corner of the face's own that carries the face's normal. Six of the
    /// eight corners are so chosen, one per face. Faces are left out as in <see cref="Box"/>.
    /// </summary>
    public static MeshBuilder FlatBox(int leftOut = 0)
    {
        var builder = new MeshBuilder();
        Span<Vector3> normalAt = stackalloc Vector3[8];
        for (int face = 0; face < 6; face++) normalAt[FaceCorner[face]] = FaceNormal(face);
        // corner c sits on the positive side of axis a when bit a of c is set
        for (int corner = 0; corner < 8; corner++)
            builder.Vertex(new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f), normalAt[corner], Vector2.Zero);
        for (int face = 0; face < 6; face++)
        {
            int axis = face / 2, own = FaceCorner[face];
            if ((leftOut & FaceBit(axis, face % 2 == 0 ? -1 : 1)) != 0) continue;
            // round the face from its own corner: own, one step along u, along u and v, along v
            int u = 1 << (axis + 1) % 3, v = 1 << (axis + 2) % 3;
            builder.TriangleEndingOn(own ^ u, own ^ u ^ v, own, FaceNormal(face));
            builder.TriangleEndingOn(own ^ u ^ v, own ^ v, own, FaceNormal(face));
        }
        return builder;
    }

    // the corner each face (-x, +x, -y, +y, -z, +z) is lit from; no two faces share one
    static readonly int[] FaceCorner = [0b000, 0b111, 0b001, 0b110, 0b010, 0b101];

    static Vector3 FaceNormal(int face) => Axis(face / 2) * (face % 2 == 0 ? -1f : 1f);

    /// <summary>The unit square in the ground plane, facing up, its texture corners at its corners.</summary>
    public static MeshBuilder Plane()
    {
        var builder = new MeshBuilder();
        int first = builder.Vertex(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(0f, 0f));
        builder.Vertex(new Vector3(0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(1f, 0f));
        builder.Vertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(1f, 1f));
        builder.Vertex(new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(0f, 1f));
        builder.Quad(first, first + 1, first + 2, first + 3);
        return builder;
    }

    /// <summary>A sphere filling the unit box.</summary>
    public static MeshBuilder Sphere(int rings, int segments) => Capsule(1f, rings, segments);

    /// <summary>
    /// A capsule filling the unit box whose round ends take <paramref name="cap"/> of its height;
    /// once scaled to a height h and a width cap * h the ends come out round.
    /// </summary>
    public static MeshBuilder Capsule(float cap, int rings, int segments)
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
        return builder;
    }

    /// <summary>An upright cylinder filling the unit box.</summary>
    public static MeshBuilder Cylinder(int segments)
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
        return builder;
    }

    /// <summary>An upright cone filling the unit box, its tip at the top.</summary>
    public static MeshBuilder Cone(int segments)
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
        return builder;
    }

    /// <summary>
    /// Adds a copy of <paramref name="unit"/> scaled to <paramref name="size"/>, moved to <paramref name="offset"/> and
    /// painted <paramref name="color"/>; its normals are turned as the scaling turns the faces.
    /// </summary>
    public void Append(MeshBuilder unit, Vector3 size, Vector3 offset, Engine.Color color)
    {
        int first = positions.Count;
        var inverse = new Vector3(1f / NonZero(size.X), 1f / NonZero(size.Y), 1f / NonZero(size.Z));
        var paint = new Color(color.R, color.G, color.B, color.A);
        for (int i = 0; i < unit.positions.Count; i++)
        {
            positions.Add(unit.positions[i] * size + offset);
            normals.Add(Vector3.Normalize(unit.normals[i] * inverse));
            texCoords.Add(unit.texCoords[i]);
            colors.Add(paint);
        }
        foreach (var index in unit.indices) indices.Add((ushort)(first + index));
    }

    /// <summary>
    /// Adds a copy of a painted mesh whose vertices all name part <paramref name="bone"/> in their first texture
    /// coordinate, for a shader that moves each part by its own matrix.
    /// </summary>
    public void AppendPart(MeshBuilder painted, int bone)
    {
        int first = positions.Count;
        positions.AddRange(painted.positions);
        normals.AddRange(painted.normals);
        colors.AddRange(painted.colors);
        for (int i = 0; i < painted.positions.Count; i++) texCoords.Add(new Vector2(bone, 0f));
        foreach (var index in painted.indices) indices.Add((ushort)(first + index));
    }

    /// <summary>The smallest sphere round the box of the vertices, as centre and radius.</summary>
    public (Vector3 Centre, float Radius) Bounds()
    {
        if (positions.Count == 0) return (Vector3.Zero, 0f);
        Vector3 min = positions[0], max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
    }

    /// <summary>The bit of a box face in the mask <see cref="Box"/> takes.</summary>
    public static int FaceBit(int axis, int sign) => 1 << (axis * 2 + (sign > 0 ? 1 : 0));

    static float NonZero(float value) => MathF.Abs(value) < 1e-6f ? 1e-6f : value;

    static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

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

    // wound to face along the normal by swapping the first two corners, so the last stays last
    void TriangleEndingOn(int a, int b, int last, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[last] - positions[a]), normal) < 0f) (a, b) = (b, a);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)last);
    }

    /// <summary>Copies the vertices to the GPU; the mesh carries colours only when they were painted in.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (colors.Count > 0)
        {
            mesh.AllocColors();
            for (int i = 0; i < colors.Count; i++)
            {
                mesh.Colors[i * 4] = colors[i].R;
                mesh.Colors[i * 4 + 1] = colors[i].G;
                mesh.Colors[i * 4 + 2] = colors[i].B;
                mesh.Colors[i * 4 + 3] = colors[i].A;
            }
        }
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
