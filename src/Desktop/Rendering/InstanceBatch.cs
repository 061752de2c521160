using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Instance matrices gathered during a frame and drawn with one instanced call. The matrices go to a GPU buffer the
/// batch keeps from frame to frame and overwrites in place: a buffer made and dropped for every call, as the window
/// library's own instanced draw does, costs a software driver fresh memory and its page faults on every draw.
/// </summary>
internal sealed class InstanceBatch : IDisposable
{
    const int MatrixBytes = 64;

    Matrix4x4[] items = new Matrix4x4[256];
    uint buffer;
    int bufferCapacity;

    /// <summary>Instances gathered since the last draw.</summary>
    public int Count { get; private set; }

    /// <summary>Adds one instance (see <see cref="RaylibConvert.ToInstance"/>).</summary>
    public void Add(in Matrix4x4 instance)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        // the shader reads each matrix by columns
        items[Count++] = Matrix4x4.Transpose(instance);
    }

    /// <summary>Draws every gathered instance of the mesh with the current camera's matrices and empties the batch.</summary>
    public unsafe void Draw(Mesh mesh, Material material)
    {
        if (Count == 0) return;
        var shader = material.Shader;
        InstancedMaterial.Enable(shader);

        Rlgl.EnableVertexArray(mesh.VaoId);
        Upload();
        uint location = (uint)shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, 4, Rlgl.FLOAT, false, MatrixBytes, (int)column * 16);
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
        Count = 0;
    }

    /// <summary>Releases the GPU buffer.</summary>
    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }

    // grows by doubling, so a crowd that keeps its size stops reallocating after its first frames
    unsafe void Upload()
    {
        fixed (Matrix4x4* first = items)
        {
            if (Count > bufferCapacity)
            {
                Dispose();
                bufferCapacity = Math.Max(Count, bufferCapacity * 2);
                buffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * MatrixBytes, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, first, Count * MatrixBytes, 0);
        }
        Rlgl.EnableVertexBuffer(buffer);
    }
}
