using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Distances and directions on the ground plane: navigation ignores height.</summary>
internal static class Flat
{
    public static Vector2 Of(Vector3 v) => new(v.X, v.Z);

    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(Of(a), Of(b));
}
