using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>The lit shape material in its two variants, smooth and flat-shaded (see <see cref="ShapeShaders"/>), under one sun.</summary>
internal sealed class LitMaterials : IDisposable
{
    readonly InstancedMaterial smooth = new(ShapeShaders.LitVertex, ShapeShaders.LitFragment);
    readonly InstancedMaterial flat = new(ShapeShaders.FlatVertex, ShapeShaders.FlatFragment);

    /// <summary>Compiles both; needs the GL context.</summary>
    public LitMaterials(Vector3 sunDirection)
    {
        smooth.SetVector("sunDirection", sunDirection);
        flat.SetVector("sunDirection", sunDirection);
    }

    /// <summary>The material for a mesh of flat faces built for it, or for any other mesh.</summary>
    public Material Of(bool flatShaded) => flatShaded ? flat.Material : smooth.Material;

    /// <summary>Tells both where the eye is this frame.</summary>
    public void SetViewPosition(Vector3 position)
    {
        smooth.SetViewPosition(position);
        flat.SetViewPosition(position);
    }

    /// <summary>Releases both shaders.</summary>
    public void Dispose()
    {
        smooth.Dispose();
        flat.Dispose();
    }
}
