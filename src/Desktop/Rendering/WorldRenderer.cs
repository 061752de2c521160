using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;
using Color = CampKeeper.Engine.Color;
using Transform = CampKeeper.Engine.Transform;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws every visible shape and particle through the main camera, one instanced call per mesh, then
/// the soft round shadows of the shapes that cast one, then see-through shapes over both, then the silhouettes
/// of the shapes the world hides that ask for one. Objects with several opaque shapes are drawn as one instance of
/// their merged mesh (<see cref="PartMeshes"/>), and whatever lies wholly outside the view is left out.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    const float ShadowStrength = 0.30f;
    const float ShadowFadeHeight = 5f;
    const float ShadowLift = 0.015f;

    static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.3f));
    static readonly Color ShadowTint = Color.FromRgb(0x1E2A2E);

    // a unit primitive's corners lie this far from its centre, in units of its longest side
    const float UnitRadius = 0.87f;

    readonly UnitMeshes meshes = new();
    readonly PartMeshes parts;
    readonly FigureMeshes figures;
    readonly LitMaterials lit = new(SunDirection);
    readonly InstancedMaterial shadow = new(ShapeShaders.ShadowVertex, ShapeShaders.ShadowFragment);
    readonly InstanceBatch[] opaque = NewBatches();
    readonly InstanceBatch[] seeThrough = NewBatches();
    readonly InstanceBatch shadows = new();
    readonly SilhouettePass silhouettes = new();
    readonly WorldMatrices matrices = new();

    /// <summary>Loads meshes and shaders; needs the GL context.</summary>
    public WorldRenderer()
    {
        parts = new PartMeshes(meshes);
        figures = new FigureMeshes(parts, lit.Skinned);
    }

    /// <summary>Shapes and particles in view in the last frame.</summary>
    public int ShapesDrawn { get; private set; }

    /// <summary>Instances sent to the GPU in the last frame, shadows included.</summary>
    public int InstancesSubmitted { get; private set; }

    /// <summary>Triangles of those instances.</summary>
    public long TrianglesSubmitted { get; private set; }

    /// <summary>Draws the scene's shapes as seen by <paramref name="camera"/>.</summary>
    public void Draw(Camera camera)
    {
        (InstancesSubmitted, TrianglesSubmitted) = (0, 0);
        Gather(new ScreenScale(camera), new Frustum(camera.ViewProjection));
        lit.SetViewPosition(camera.Transform.Position);

        // BeginMode3D sets up the GL state; the engine camera's matrices then replace Raylib's own.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(camera.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // the view mirrors the left-handed world, which turns outward faces clockwise on screen
        Rlgl.SetCullFace(0);

        DrawBatches(opaque);
        foreach (var part in parts.All)
            for (int detail = 0; detail < UnitMeshes.DetailCount; detail++)
                if (part.Batches[detail].Count > 0) Submit(part.Batches[detail], parts.MeshOf(part, detail), lit.Of(part.Flat));
        // the two passes that carry most of the triangles, each filled while the next is submitted
        DriverFlush.Now();
        figures.Draw();
        InstancesSubmitted += figures.InstancesDrawn;
        TrianglesSubmitted += figures.TrianglesDrawn;
        DriverFlush.Now();
        Rlgl.DisableDepthMask();
        Submit(shadows, meshes[(int)ShapeKind.Plane], shadow.Material);
        DrawBatches(seeThrough);
        Rlgl.EnableDepthMask();
        silhouettes.Draw(meshes, lit);

        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>Releases meshes and shaders.</summary>
    public void Dispose()
    {
        meshes.Dispose();
        parts.Dispose();
        figures.Dispose();
        lit.Dispose();
        shadow.Dispose();
        foreach (var batch in opaque) batch.Dispose();
        foreach (var batch in seeThrough) batch.Dispose();
        shadows.Dispose();
        silhouettes.Dispose();
    }

    void Gather(in ScreenScale scale, in Frustum view)
    {
        int drawn = 0;
        matrices.NextFrame();
        foreach (var shape in ShapeRegistry.All)
        {
            if (!shape.Visible) continue;
            var group = parts.GroupOf(shape, out bool drawnWithOthers);
            if (drawnWithOthers) continue;
            if (group.Count > 0 && parts.PartOf(group) is { } part)
            {
                drawn += AddPart(part, group, scale, view);
                continue;
            }
            var world = shape.LocalMatrix() * matrices.Of(shape.Transform);
            if (!view.MaySee(world.Translation, UnitRadius * LongestAxis(world))) continue;
            var batches = shape.Color.A < 255 ? seeThrough : opaque;
            int slot = UnitMeshes.SlotOf(shape.Kind, shape.Size, world, scale);
            batches[slot].Add(RaylibConvert.ToInstance(world, shape.Color));
            if (shape.SilhouetteColor.A > 0) silhouettes.Add(slot, world, shape.SilhouetteColor, shape.Color);
            if (shape.CastsShadow) AddShadow(world);
            drawn++;
        }
        foreach (var emitter in ParticleSimulation.Emitters)
        {
            var kind = emitter.ShapeKind;
            foreach (ref readonly var particle in emitter.Particles)
            {
                if (particle.Color.A == 0 || particle.Size <= 0f) continue;
                if (!view.MaySee(particle.Position, UnitRadius * particle.Size)) continue;
                var world = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position);
                var batches = particle.Color.A < 255 ? seeThrough : opaque;
                batches[UnitMeshes.SlotOf(kind, Vector3.One, world, scale)].Add(RaylibConvert.ToInstance(world, particle.Color));
                drawn++;
            }
        }
        figures.Sort();
        ShapesDrawn = drawn;
    }

    // one instance of the merged mesh, white so the painted vertices keep their colours, or a part of its root's
    // figure when it is flat; shadows still go per shape
    int AddPart(PartMeshes.Part part, List<Shape> group, in ScreenScale scale, in Frustum view)
    {
        var transform = group[0].Transform;
        var world = matrices.Of(transform);
        bool maySee = view.MaySee(Vector3.Transform(part.Centre, world), part.Radius * LongestAxis(world));
        int detail = PartMeshes.DetailOf(part, UnitMeshes.DetailOf(Matrix4x4.CreateScale(2f * part.Radius) * world, scale));
        if (part.Flat) figures.Add(RootOf(transform), part, detail, maySee, world);
        if (!maySee) return 0;
        if (!part.Flat) part.Batches[detail].Add(RaylibConvert.ToInstance(world, Color.White));
        foreach (var shape in group)
            if (shape.CastsShadow) AddShadow(shape.LocalMatrix() * world);
        return group.Count;
    }

    static Transform RootOf(Transform transform)
    {
        while (transform.Parent != null) transform = transform.Parent;
        return transform;
    }

    static float LongestAxis(in Matrix4x4 world) => MathF.Sqrt(MathF.Max(
        new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));

    // A blob straight below the shape on the ground, as wide as the shape and fading as it rises.
    void AddShadow(in Matrix4x4 world)
    {
        var centre = world.Translation;
        float width = Math.Max(new Vector2(world.M11, world.M13).Length(), new Vector2(world.M31, world.M33).Length()) * 1.25f;
        float bottom = centre.Y - new Vector3(world.M21, world.M22, world.M23).Length() * 0.5f;
        float fade = Math.Clamp(1f - bottom / ShadowFadeHeight, 0.25f, 1f);
        var blob = Matrix4x4.CreateScale(width, 1f, width) * Matrix4x4.CreateTranslation(centre.X, ShadowLift, centre.Z);
        shadows.Add(RaylibConvert.ToInstance(blob, ShadowTint.WithAlpha(ShadowStrength * fade)));
    }

    void DrawBatches(InstanceBatch[] batches)
    {
        for (int slot = 0; slot < batches.Length; slot++)
            Submit(batches[slot], meshes[slot], lit.Of(UnitMeshes.IsFlat(slot)));
    }

    void Submit(InstanceBatch batch, Mesh mesh, Material material)
    {
        InstancesSubmitted += batch.Count;
        TrianglesSubmitted += (long)batch.Count * mesh.TriangleCount;
        batch.Draw(mesh, material);
    }

    static InstanceBatch[] NewBatches()
    {
        var batches = new InstanceBatch[UnitMeshes.SlotCount];
        for (int i = 0; i < batches.Length; i++) batches[i] = new InstanceBatch();
        return batches;
    }
}
