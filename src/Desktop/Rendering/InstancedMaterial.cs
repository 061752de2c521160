using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// A material whose shader takes one matrix per instance (with the colour packed in, see <see cref="ShapeShaders"/>),
/// or places its vertices by bones of its own (see <see cref="FigureMeshes"/>), lit from the eye's position.
/// </summary>
internal sealed unsafe class InstancedMaterial : IDisposable
{
    readonly int viewPositionLocation;

    /// <summary>Compiles the shader and binds the instance attribute; needs the GL context.</summary>
    public InstancedMaterial(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        viewPositionLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    /// <summary>The material to draw with.</summary>
    public Material Material { get; }

    /// <summary>Makes <paramref name="shader"/> the current one, its model-view-projection the camera's as rlgl holds it now.</summary>
    public static void Enable(Shader shader)
    {
        Rlgl.EnableShader(shader.Id);
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
    }

    /// <summary>Sets a vec3 uniform by name (set-up time only: the lookup is by string).</summary>
    public void SetVector(string name, Vector3 value) =>
        Raylib.SetShaderValue(Material.Shader, Raylib.GetShaderLocation(Material.Shader, name), value, ShaderUniformDataType.Vec3);

    /// <summary>Tells the shader where the eye is this frame.</summary>
    public void SetViewPosition(Vector3 position)
    {
        if (viewPositionLocation >= 0)
            Raylib.SetShaderValue(Material.Shader, viewPositionLocation, position, ShaderUniformDataType.Vec3);
    }

    /// <summary>Releases the shader and the material.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
