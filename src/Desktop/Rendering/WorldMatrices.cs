using System.Numerics;
using System.Runtime.CompilerServices;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// The world matrices of the transforms met while one frame is gathered. A transform makes its matrix afresh from
/// the whole chain of its parents each time it is asked, and the six parts of a crowd figure each ask for the same
/// chain again; kept here for the frame, every transform's matrix is made once, from its parent's.
/// </summary>
internal sealed class WorldMatrices
{
    // a small table indexed by the transform's identity: the parts of one figure are met one after another, so
    // their parents are still in it when asked for, and a collision only costs a matrix made again
    const int Slots = 256;

    readonly Entry[] entries = new Entry[Slots];
    int frame = 1;

    struct Entry
    {
        public Transform? Transform;
        public int Frame;
        public Matrix4x4 World;
    }

    /// <summary>Forgets the last frame's matrices; call before each gather, once the scene has stopped moving.</summary>
    public void NextFrame() => frame++;

    /// <summary>The matrix mapping <paramref name="transform"/>'s local space to the world (row-vector convention).</summary>
    public Matrix4x4 Of(Transform transform)
    {
        ref var entry = ref entries[RuntimeHelpers.GetHashCode(transform) & (Slots - 1)];
        if (entry.Frame == frame && entry.Transform == transform) return entry.World;
        var local = transform.LocalMatrix;
        var world = transform.Parent is { } parent ? local * Of(parent) : local;
        // the parent's lookup may have taken this slot
        entry = new Entry { Transform = transform, Frame = frame, World = world };
        return world;
    }
}
