using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;
using Color = CampKeeper.Engine.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws every visible shape and particle through the main camera, one instanced call per mesh, then
/// the soft round shadows of the shapes that cast one, then see-through shapes over both, then the silhouettes
/// of the shapes the world hides that ask for one.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    const float ShadowStrength = 0.30f;
    const float ShadowFadeHeight = 5f;
    const float ShadowLift = 0.015f;

    static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.3f));
    static readonly Color ShadowTint = Color.FromRgb(0x1E2A2E);

    readonly UnitMeshes meshes = new();
    readonly InstancedMaterial lit = new(ShapeShaders.Vertex, ShapeShaders.LitFragment);
    readonly InstancedMaterial shadow = new(ShapeShaders.Vertex, ShapeShaders.ShadowFragment);
    readonly InstanceBatch[] opaque = NewBatches();
    readonly InstanceBatch[] seeThrough = NewBatches();
    readonly InstanceBatch shadows = new();
    readonly SilhouettePass silhouettes = new();

    /// <summary>Loads meshes and shaders; needs the GL context.</summary>
    public WorldRenderer() => lit.SetVector("sunDirection", SunDirection);

    /// <summary>Shapes drawn in the last frame.</summary>
    public int ShapesDrawn { get; private set; }

    /// <summary>Draws the scene's shapes as seen by <paramref name="camera"/>.</summary>
    public void Draw(Camera camera)
    {
        Gather(new ScreenScale(camera));
        lit.SetViewPosition(camera.Transform.Position);

        // BeginMode3D sets up the GL state; the engine camera's matrices then replace Raylib's own.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(camera.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // the view mirrors the left-handed world, which turns outward faces clockwise on screen
        Rlgl.SetCullFace(0);

        DrawBatches(opaque);
        Rlgl.DisableDepthMask();
        shadows.Draw(meshes[(int)ShapeKind.Plane], shadow.Material);
        DrawBatches(seeThrough);
        Rlgl.EnableDepthMask();
        silhouettes.Draw(meshes, lit.Material);

        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>Releases meshes and shaders.</summary>
    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
        shadow.Dispose();
    }

    void Gather(in ScreenScale scale)
    {
        int drawn = 0;
        foreach (var shape in ShapeRegistry.All)
        {
            if (!shape.Visible) continue;
            var world = shape.WorldMatrix();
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
                var world = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position);
                var batches = particle.Color.A < 255 ? seeThrough : opaque;
                batches[UnitMeshes.SlotOf(kind, Vector3.One, world, scale)].Add(RaylibConvert.ToInstance(world, particle.Color));
                drawn++;
            }
        }
        ShapesDrawn = drawn;
    }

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
            batches[slot].Draw(meshes[slot], lit.Material);
    }

    static InstanceBatch[] NewBatches()
    {
        var batches = new InstanceBatch[UnitMeshes.SlotCount];
        for (int i = 0; i < batches.Length; i++) batches[i] = new InstanceBatch();
        return batches;
    }
}
