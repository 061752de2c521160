using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Shows a figure where the world hides it. After the world is drawn, the figure's shapes are drawn again twice:
/// first in their silhouette tint with no depth test, over everything; then in their own colours with the depth
/// test, which passes exactly where the figure was already the nearest thing, so only the hidden parts keep the tint.
/// </summary>
internal sealed class SilhouettePass : IDisposable
{
    readonly InstanceBatch[] tinted = NewBatches();
    readonly InstanceBatch[] solid = NewBatches();

    /// <summary>Adds one shape of a figure in mesh slot <paramref name="slot"/>: its tinted and its own instance.</summary>
    public void Add(int slot, in Matrix4x4 world, Engine.Color tint, Engine.Color own)
    {
        tinted[slot].Add(RaylibConvert.ToInstance(world, tint));
        solid[slot].Add(RaylibConvert.ToInstance(world, own));
    }

    /// <summary>Draws what was added since the last call, after the world, inside the 3D mode.</summary>
    public void Draw(UnitMeshes meshes, LitMaterials lit)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        for (int slot = 0; slot < tinted.Length; slot++) tinted[slot].Draw(meshes[slot], lit.Of(UnitMeshes.IsFlat(slot)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        for (int slot = 0; slot < solid.Length; slot++) solid[slot].Draw(meshes[slot], lit.Of(UnitMeshes.IsFlat(slot)));
    }

    /// <summary>Releases the batches' GPU buffers.</summary>
    public void Dispose()
    {
        foreach (var batch in tinted) batch.Dispose();
        foreach (var batch in solid) batch.Dispose();
    }

    static InstanceBatch[] NewBatches()
    {
        var batches = new InstanceBatch[UnitMeshes.SlotCount];
        for (int i = 0; i < batches.Length; i++) batches[i] = new InstanceBatch();
        return batches;
    }
}
