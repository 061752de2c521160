using System.Numerics;
using System.Runtime.InteropServices;
using CampKeeper.Engine;
using Raylib_cs;
using Color = CampKeeper.Engine.Color;
using Transform = CampKeeper.Engine.Transform;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws the flat-shaded merged parts under one root object, such as a zombie's body, arms and legs, as one
/// instance: their meshes are merged once more with each vertex marked with its part, and every part's matrix goes
/// to the shader as a bone (see <see cref="ShapeShaders.SkinnedFlatVertex"/>). A software driver pays about a
/// microsecond per instance, so a crowd figure of five parts costs one. A figure is drawn whole when any of its
/// parts may be seen, so its look does not change at the edge of the view. Roots with one such part, or more than
/// <see cref="MostParts"/>, and figures past <see cref="MostLooks"/> kinds of look, leave their parts to be drawn one
/// by one.
/// </summary>
internal sealed unsafe class FigureMeshes : IDisposable
{
    const int MostParts = 8;
    const int MostLooks = 256;
    const int VectorsPerBone = 3;
    // GL 3.3 promises a vertex shader 1,024 uniform components; its other uniforms take fewer than 16 vectors
    const int BoneVectors = 240;

    readonly PartMeshes parts;
    readonly Material material;
    readonly int bonesLocation, partCountLocation;
    readonly Dictionary<Transform, int> chainOf = new();
    Chain[] chains = new Chain[64];
    int chainCount;
    readonly Dictionary<ulong, Figure> byLook = new();
    readonly List<Figure> figures = new();
    Placed[] placed = new Placed[256];
    int placedCount;

    /// <summary>Takes the merged parts from <paramref name="parts"/> and draws with <paramref name="material"/>, built from <see cref="ShapeShaders.SkinnedFlatVertex"/> for <see cref="BoneVectors"/>.</summary>
    public FigureMeshes(PartMeshes parts, Material material)
    {
        this.parts = parts;
        this.material = material;
        bonesLocation = Raylib.GetShaderLocation(material.Shader, "bones");
        partCountLocation = Raylib.GetShaderLocation(material.Shader, "partCount");
    }

    /// <summary>The shader's source for this class's bone storage.</summary>
    public static string VertexShader => ShapeShaders.SkinnedFlatVertex(BoneVectors);

    /// <summary>Instances drawn in the last <see cref="Draw"/>.</summary>
    public int InstancesDrawn { get; private set; }

    /// <summary>Triangles of those instances.</summary>
    public long TrianglesDrawn { get; private set; }

    // one flat part placed this frame, chained to the next part under its root
    struct Placed
    {
        public PartMeshes.Part Part;
        public int Detail;
        public bool MaySee;
        public Matrix4x4 World;
        public int Next;
    }

    struct Chain
    {
        public int First, Last, Count;
        public bool MaySee;
    }

    sealed class Figure
    {
        public required (int Part, int Detail)[] Looks;
        public required Mesh Mesh;
        public Vector4[] Bones = new Vector4[BoneVectors];
        public int Count;
    }

    /// <summary>Adds a flat merged part under <paramref name="root"/>, whether or not the view may see it, in its detail.</summary>
    public void Add(Transform root, PartMeshes.Part part, int detail, bool maySee, in Matrix4x4 world)
    {
        if (placedCount == placed.Length) Array.Resize(ref placed, placed.Length * 2);
        placed[placedCount] = new Placed { Part = part, Detail = detail, MaySee = maySee, World = world, Next = -1 };
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(chainOf, root, out bool known);
        if (!known)
        {
            if (chainCount == chains.Length) Array.Resize(ref chains, chains.Length * 2);
            index = chainCount++;
            chains[index] = new Chain { First = placedCount };
        }
        else placed[chains[index].Last].Next = placedCount;
        ref var chain = ref chains[index];
        chain.Last = placedCount;
        chain.Count++;
        chain.MaySee |= maySee;
        placedCount++;
    }

    /// <summary>
    /// Gives each figure in view its bones, in the order the roots were first added, and each part that is not
    /// drawn in a figure to its own batch when the view may see it. Call once the frame's parts are all added.
    /// </summary>
    public void Sort()
    {
        for (int c = 0; c < chainCount; c++)
        {
            ref readonly var chain = ref chains[c];
            if (!chain.MaySee) continue;
            var figure = chain.Count is >= 2 and <= MostParts ? FigureOf(chain) : null;
            int bone = 0;
            for (int i = chain.First; i >= 0; i = placed[i].Next, bone++)
            {
                ref readonly var part = ref placed[i];
                if (figure != null) AddBone(figure, bone, part.World);
                else if (part.MaySee) part.Part.Batches[part.Detail].Add(RaylibConvert.ToInstance(part.World, Color.White));
            }
            if (figure != null) figure.Count++;
        }
        chainOf.Clear();
        chainCount = placedCount = 0;
    }

    /// <summary>Draws the figures sorted since the last call, as many per call as the bones fit, inside the 3D mode.</summary>
    public void Draw()
    {
        (InstancesDrawn, TrianglesDrawn) = (0, 0);
        InstancedMaterial.Enable(material.Shader);
        foreach (var figure in figures)
        {
            if (figure.Count == 0) continue;
            int partCount = figure.Looks.Length, perCall = BoneVectors / (partCount * VectorsPerBone);
            Rlgl.EnableVertexArray(figure.Mesh.VaoId);
            Rlgl.SetUniform(partCountLocation, &partCount, (int)ShaderUniformDataType.Int, 1);
            fixed (Vector4* bones = figure.Bones)
                for (int first = 0; first < figure.Count; first += perCall)
                {
                    int count = Math.Min(perCall, figure.Count - first);
                    Rlgl.SetUniform(bonesLocation, bones + first * partCount * VectorsPerBone, (int)ShaderUniformDataType.Vec4, count * partCount * VectorsPerBone);
                    Rlgl.DrawVertexArrayElementsInstanced(0, figure.Mesh.TriangleCount * 3, null, count);
                }
            InstancesDrawn += figure.Count;
            TrianglesDrawn += (long)figure.Count * figure.Mesh.TriangleCount;
            figure.Count = 0;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>Releases the merged meshes.</summary>
    public void Dispose()
    {
        foreach (var figure in figures) Raylib.UnloadMesh(figure.Mesh);
    }

    // the columns of the part's basis with its translation in their w, as the shader reads them
    static void AddBone(Figure figure, int bone, in Matrix4x4 world)
    {
        int at = (figure.Count * figure.Looks.Length + bone) * VectorsPerBone;
        if (at + VectorsPerBone > figure.Bones.Length) Array.Resize(ref figure.Bones, figure.Bones.Length * 2);
        figure.Bones[at] = new Vector4(world.M11, world.M12, world.M13, world.M41);
        figure.Bones[at + 1] = new Vector4(world.M21, world.M22, world.M23, world.M42);
        figure.Bones[at + 2] = new Vector4(world.M31, world.M32, world.M33, world.M43);
    }

    Figure? FigureOf(in Chain chain)
    {
        ulong hash = Fnv1a.Start;
        for (int i = chain.First; i >= 0; i = placed[i].Next)
            hash = Fnv1a.Mix(Fnv1a.Mix(hash, (uint)placed[i].Part.Id), (uint)placed[i].Detail);
        if (byLook.TryGetValue(hash, out var figure))
            // two different looks with one hash would be drawn as one; they are drawn part by part instead
            return Matches(figure, chain) ? figure : null;
        if (figures.Count >= MostLooks) return null;
        var looks = new (int Part, int Detail)[chain.Count];
        var merged = new MeshBuilder();
        int bone = 0;
        for (int i = chain.First; i >= 0; i = placed[i].Next, bone++)
        {
            looks[bone] = (placed[i].Part.Id, placed[i].Detail);
            merged.AppendPart(parts.GeometryOf(placed[i].Part, placed[i].Detail), bone);
        }
        figure = new Figure { Looks = looks, Mesh = merged.Upload() };
        byLook[hash] = figure;
        figures.Add(figure);
        return figure;
    }

    bool Matches(Figure figure, in Chain chain)
    {
        if (figure.Looks.Length != chain.Count) return false;
        int bone = 0;
        for (int i = chain.First; i >= 0; i = placed[i].Next, bone++)
            if (figure.Looks[bone] != (placed[i].Part.Id, placed[i].Detail)) return false;
        return true;
    }
}
