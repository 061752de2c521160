using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Game-wide random numbers drawn from the running engine's generator, so one seed makes a whole run repeatable.</summary>
public static class Rand
{
    /// <summary>The generator every call draws from, seeded by the engine's options.</summary>
    public static GameRandom Source => EngineHost.Current.Random;

    /// <summary>The generator's full state.</summary>
    public static RandomState State
    {
        get => Source.State;
        set => Source.State = value;
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Value => Source.Value;

    /// <summary>A point uniformly inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <summary>A point uniformly on the unit sphere's surface.</summary>
    public static Vector3 OnUnitSphere => Source.OnUnitSphere;

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => Source.InitState(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
}
