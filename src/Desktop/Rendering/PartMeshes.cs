using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;
using Color = CampKeeper.Engine.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// One mesh for each object that carries several opaque shapes, such as a zombie's arm: the shapes are rigid on
/// their object, so they are merged, each with its colour painted into its vertices, and the object is drawn as one
/// instance moved by its own transform. A software rasteriser pays per instance, so a crowd figure of twenty-odd
/// boxes costs six. Objects that look alike share one mesh, found by what their shapes are; each mesh is built
/// in each detail on first need. Past <see cref="MostMeshes"/> kinds of look, objects are drawn
/// shape by shape again, so shapes that change every frame cannot fill the GPU.
/// </summary>
internal sealed class PartMeshes : IDisposable
{
    const int MostMeshes = 1024;
    // shapes shorter than this share of their object's size are left out of its coarser meshes
    const float SmallestCoarseShare = 0.05f;
    // boxes thinner than this share keep only their broad faces in the coarser meshes
    const float ThinCoarseShare = 0.02f;

    readonly UnitMeshes units;
    readonly Dictionary<ulong, Part> byLook = new();
    readonly List<Part> parts = new();
    readonly List<Shape> group = new();

    public PartMeshes(UnitMeshes units) => this.units = units;

    /// <summary>A merged look: its shapes, its meshes and this frame's instances of each detail.</summary>
    internal sealed class Part
    {
        public required Look[] Looks;
        /// <summary>Its place among the looks known, from 0.</summary>
        public required int Id;
        /// <summary>All its shapes are flat-faced, so it is built and drawn flat-shaded.</summary>
        public required bool Flat;
        public Vector3 Centre;
        public float Radius;
        public readonly MeshBuilder?[] Geometry = new MeshBuilder?[UnitMeshes.DetailCount];
        public readonly Mesh?[] Meshes = new Mesh?[UnitMeshes.DetailCount];
        public readonly InstanceBatch[] Batches = [new(), new(), new()];
    }

    internal readonly record struct Look(ShapeKind Kind, Vector3 Size, Vector3 Offset, Color Color);

    /// <summary>
    /// The shapes of <paramref name="shape"/>'s object that are drawn merged with it, when it is the first of
    /// two or more; empty when the shape is drawn alone or was drawn with its object's first one.
    /// </summary>
    public List<Shape> GroupOf(Shape shape, out bool drawnWithOthers)
    {
        group.Clear();
        drawnWithOthers = false;
        if (!IsMergeable(shape)) return group;
        var components = shape.GameObject.Components;
        // a shape behind its object's first mergeable one was drawn with it: no need to gather the group again
        if (parts.Count < MostMeshes && FirstMergeable(components) != shape)
        {
            drawnWithOthers = true;
            return group;
        }
        for (int i = 0; i < components.Count; i++)
            if (Merges(components[i])) group.Add((Shape)components[i]);
        if (group.Count < 2 || parts.Count >= MostMeshes && !byLook.ContainsKey(LookHash(group)))
        {
            group.Clear();
            return group;
        }
        if (group[0] != shape)
        {
            group.Clear();
            drawnWithOthers = true;
        }
        return group;
    }

    static Component? FirstMergeable(IReadOnlyList<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (Merges(components[i])) return components[i];
        return null;
    }

    static bool Merges(Component component) => component is Shape shape && shape.IsActiveAndEnabled && IsMergeable(shape);

    /// <summary>The merged look of a group that <see cref="GroupOf"/> returned, built on first sight.</summary>
    public Part? PartOf(List<Shape> shapes)
    {
        ulong hash = LookHash(shapes);
        if (byLook.TryGetValue(hash, out var part))
            // two different looks with one hash would be drawn as one; they are drawn shape by shape instead
            return Matches(part, shapes) ? part : null;
        var looks = new Look[shapes.Count];
        for (int i = 0; i < looks.Length; i++) looks[i] = LookOf(shapes[i]);
        part = new Part { Looks = looks, Id = parts.Count, Flat = Array.TrueForAll(looks, look => UnitMeshes.IsFlat(look.Kind)) };
        (part.Centre, part.Radius) = Build(part, detail: 0).Bounds();
        byLook[hash] = part;
        parts.Add(part);
        return part;
    }

    /// <summary>
    /// The detail a part is drawn in when its size on screen asks for <paramref name="detail"/>: flat shapes have no
    /// coarser form, so a flat part's coarse and coarsest meshes would be the same, and it keeps to the coarse one
    /// (which also keeps the kinds of figure made of such parts few).
    /// </summary>
    public static int DetailOf(Part part, int detail) => part.Flat ? Math.Min(detail, 1) : detail;

    /// <summary>The vertices of a part in a detail (see <see cref="UnitMeshes.DetailOf"/>), built on first use.</summary>
    public MeshBuilder GeometryOf(Part part, int detail) => part.Geometry[detail] ??= Build(part, detail, 2f * part.Radius);

    /// <summary>The mesh of a part in a detail, uploaded on first use.</summary>
    public Mesh MeshOf(Part part, int detail) => part.Meshes[detail] ??= GeometryOf(part, detail).Upload();

    /// <summary>Every merged look known, for drawing their batches.</summary>
    public List<Part> All => parts;

    /// <summary>Releases the merged meshes and their instance buffers.</summary>
    public void Dispose()
    {
        foreach (var part in parts)
        {
            foreach (var mesh in part.Meshes)
                if (mesh is Mesh built) Raylib.UnloadMesh(built);
            foreach (var batch in part.Batches) batch.Dispose();
        }
    }

    MeshBuilder Build(Part part, int detail, float diameter = 0f)
    {
        var merged = new MeshBuilder();
        var looks = part.Looks;
        foreach (var look in looks)
        {
            // the coarser meshes are drawn a few dozen pixels tall at most, where the smallest details cover a pixel or two
            if (detail > 0 && MathF.Max(look.Size.X, MathF.Max(look.Size.Y, look.Size.Z)) < SmallestCoarseShare * diameter) continue;
            int leftOut = look.Kind == ShapeKind.Box ? HiddenFaces(looks, look) | (detail > 0 ? Edges(look, diameter) : 0) : 0;
            // a box among round shapes is lit smooth with them, so it needs its own corners on every face
            var unit = look.Kind != ShapeKind.Box ? units.Geometry(UnitMeshes.SlotOf(look.Kind, look.Size, detail))
                : part.Flat ? MeshBuilder.FlatBox(leftOut)
                : MeshBuilder.Box(leftOut);
            merged.Append(unit, look.Size, look.Offset, look.Color);
        }
        return merged;
    }

    /// <summary>
    /// The faces of a box that lie inside another box of the same object (a head's underside on the torso), as the
    /// mask <see cref="MeshBuilder.Box"/> takes: they can never be seen, and a software rasteriser pays for every
    /// triangle it is sent. A face is hidden only when the other box also fills the space just outside it.
    /// </summary>
    internal static int HiddenFaces(Look[] looks, Look box)
    {
        const float Hair = 1e-4f;
        Vector3 min = box.Offset - Vector3.Abs(box.Size) * 0.5f, max = box.Offset + Vector3.Abs(box.Size) * 0.5f;
        int hidden = 0;
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                float plane = sign < 0 ? Get(min, axis) : Get(max, axis), outside = plane + sign * Hair;
                foreach (var other in looks)
                {
                    if (other.Kind != ShapeKind.Box || other == box) continue;
                    Vector3 otherMin = other.Offset - Vector3.Abs(other.Size) * 0.5f, otherMax = other.Offset + Vector3.Abs(other.Size) * 0.5f;
                    if (outside <= Get(otherMin, axis) || outside >= Get(otherMax, axis)) continue;
                    bool covers = true;
                    for (int across = 0; across < 3 && covers; across++)
                        if (across != axis)
                            covers = Get(min, across) >= Get(otherMin, across) - Hair && Get(max, across) <= Get(otherMax, across) + Hair;
                    if (!covers) continue;
                    hidden |= MeshBuilder.FaceBit(axis, sign);
                    break;
                }
            }
        return hidden;
    }

    /// <summary>
    /// The faces round the edge of a thin box, such as a rip in a shirt, as a mask of faces to leave out: in a coarser
    /// mesh they are slivers about a pixel wide at most, and only the two broad faces are kept.
    /// </summary>
    internal static int Edges(Look box, float diameter)
    {
        var size = Vector3.Abs(box.Size);
        for (int thin = 0; thin < 3; thin++)
        {
            if (Get(size, thin) >= ThinCoarseShare * diameter) continue;
            int edges = 0;
            for (int axis = 0; axis < 3; axis++)
                if (axis != thin) edges |= MeshBuilder.FaceBit(axis, -1) | MeshBuilder.FaceBit(axis, 1);
            return edges;
        }
        return 0;
    }

    static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    // see-through shapes are drawn after the rest, hidden ones not at all, and those with a silhouette again on their own
    static bool IsMergeable(Shape shape) => shape.Visible && shape.Color.A == 255 && shape.SilhouetteColor.A == 0;

    static Look LookOf(Shape shape) => new(shape.Kind, shape.Size, shape.Offset, shape.Color);

    static bool Matches(Part part, List<Shape> shapes)
    {
        if (part.Looks.Length != shapes.Count) return false;
        for (int i = 0; i < shapes.Count; i++)
            if (part.Looks[i] != LookOf(shapes[i])) return false;
        return true;
    }

    static ulong LookHash(List<Shape> shapes)
    {
        // over the fields of every shape, in order
        ulong hash = Fnv1a.Start;
        foreach (var shape in shapes)
        {
            hash = Fnv1a.Mix(hash, (uint)shape.Kind);
            hash = Mix(hash, shape.Size);
            hash = Mix(hash, shape.Offset);
            hash = Fnv1a.Mix(hash, shape.Color.R | (uint)shape.Color.G << 8 | (uint)shape.Color.B << 16 | (uint)shape.Color.A << 24);
        }
        return hash;
    }

    static ulong Mix(ulong hash, Vector3 value)
    {
        hash = Fnv1a.Mix(hash, BitConverter.SingleToUInt32Bits(value.X));
        hash = Fnv1a.Mix(hash, BitConverter.SingleToUInt32Bits(value.Y));
        return Fnv1a.Mix(hash, BitConverter.SingleToUInt32Bits(value.Z));
    }
}
