using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Random unit directions drawn from the game's random numbers.</summary>
public static class RandomVectors
{
    /// <summary>A horizontal unit direction: x and z drawn from [−1, 1], y 0, normalised.</summary>
    public static Vector3 GetRandomVector3XZ() => Normalized(() => new Vector3(Rand.Range(-1f, 1f), 0, Rand.Range(-1f, 1f)));

    /// <summary>A unit direction: x, y and z drawn from [−1, 1], normalised.</summary>
    public static Vector3 GetRandomVector3() =>
        Normalized(() => new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f)));

    // A draw of all zeros has no direction; drawing again keeps the result a unit vector.
    static Vector3 Normalized(Func<Vector3> draw)
    {
        while (true)
        {
            var v = draw();
            if (v.LengthSquared() > 1e-12f) return Vector3.Normalize(v);
        }
    }
}
