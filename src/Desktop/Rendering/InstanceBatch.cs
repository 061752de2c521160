using System.Numerics;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>Instance matrices gathered during a frame and drawn with one call; the array is reused from frame to frame.</summary>
internal sealed class InstanceBatch
{
    Matrix4x4[] items = new Matrix4x4[256];

    /// <summary>Instances gathered since the last draw.</summary>
    public int Count { get; private set; }

    /// <summary>Adds one instance (see <see cref="RaylibConvert.ToInstance"/>).</summary>
    public void Add(in Matrix4x4 instance)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = instance;
    }

    /// <summary>Draws every gathered instance of the mesh and empties the batch.</summary>
    public unsafe void Draw(Mesh mesh, Material material)
    {
        if (Count == 0) return;
        fixed (Matrix4x4* first = items) Raylib.DrawMeshInstanced(mesh, material, first, Count);
        Count = 0;
    }
}
