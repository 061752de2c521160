using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// The lit shape material in its variants under one sun: smooth and flat-shaded (see <see cref="ShapeShaders"/>), and
/// flat-shaded for the figures moved by bones (see <see cref="FigureMeshes"/>).
/// </summary>
internal sealed class LitMaterials : IDisposable
{
    readonly InstancedMaterial smooth = new(ShapeShaders.LitVertex, ShapeShaders.LitFragment);
    readonly InstancedMaterial flat = new(ShapeShaders.FlatVertex, ShapeShaders.FlatFragment);
    readonly InstancedMaterial skinned = new(FigureMeshes.VertexShader, ShapeShaders.FlatFragment);
    readonly InstancedMaterial[] all;

    /// <summary>Compiles them; needs the GL context.</summary>
    public LitMaterials(Vector3 sunDirection)
    {
        all = [smooth, flat, skinned];
        foreach (var material in all) material.SetVector("sunDirection", sunDirection);
    }

    /// <summary>The material for a mesh of flat faces built for it, or for any other mesh.</summary>
    public Material Of(bool flatShaded) => flatShaded ? flat.Material : smooth.Material;

    /// <summary>The material of the figures moved by bones.</summary>
    public Material Skinned => skinned.Material;

    /// <summary>Tells them where the eye is this frame.</summary>
    public void SetViewPosition(Vector3 position)
    {
        foreach (var material in all) material.SetViewPosition(position);
    }

    /// <summary>Releases the shaders.</summary>
    public void Dispose()
    {
        foreach (var material in all) material.Dispose();
    }
}
