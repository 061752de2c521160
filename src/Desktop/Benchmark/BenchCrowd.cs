using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Benchmark;

/// <summary>
/// The render benchmark's load: the real camp, plus a crowd of plain figures walking circles inside the fence,
/// so the figures measure the cost of many moving characters on top of the scene the player sees.
/// </summary>
internal static class BenchCrowd
{
    static readonly Color[] Shirts = [Color.Ocean, Color.Tomato, Color.Sun, Color.Tangerine, Color.Leaf, Color.Steel];

    /// <summary>The camp's builder followed by <paramref name="count"/> wanderers.</summary>
    public static Action<Scene> Around(Action<Scene> camp, int count) => scene =>
    {
        camp(scene);
        var crowd = scene.Create("Bench Crowd");
        for (int i = 0; i < count; i++) Wanderer(crowd.Transform, i);
    };

    static void Wanderer(Transform crowd, int index)
    {
        var figure = new GameObject($"Wanderer {index}", crowd);
        var shirt = Shirts[index % Shirts.Length];
        Part(figure, ShapeKind.Box, new Vector3(0.2f, 0.5f, 0.22f), new Vector3(-0.13f, 0.25f, 0f), Color.Charcoal);
        Part(figure, ShapeKind.Box, new Vector3(0.2f, 0.5f, 0.22f), new Vector3(0.13f, 0.25f, 0f), Color.Charcoal);
        Part(figure, ShapeKind.Capsule, new Vector3(0.55f, 0.75f, 0.4f), new Vector3(0f, 0.82f, 0f), shirt).CastsShadow = true;
        Part(figure, ShapeKind.Capsule, new Vector3(0.16f, 0.55f, 0.16f), new Vector3(-0.36f, 0.85f, 0f), shirt);
        Part(figure, ShapeKind.Capsule, new Vector3(0.16f, 0.55f, 0.16f), new Vector3(0.36f, 0.85f, 0f), shirt);
        Part(figure, ShapeKind.Sphere, new Vector3(0.42f), new Vector3(0f, 1.42f, 0f), Color.Skin);
        figure.AddComponent(new BenchWanderer
        {
            Centre = new Vector3(Rand.Range(-11f, 11f), 0f, Rand.Range(-11f, 11f)),
            Radius = Rand.Range(1f, 4f),
            Speed = Rand.Range(1.5f, 3f) * (Rand.Value < 0.5f ? -1f : 1f),
            Angle = Rand.Range(0f, MathF.Tau),
        });
    }

    static Shape Part(GameObject figure, ShapeKind kind, Vector3 size, Vector3 position, Color color)
    {
        var part = new GameObject("Part", figure.Transform);
        part.Transform.LocalPosition = position;
        return part.AddComponent(new Shape { Kind = kind, Size = size, Color = color });
    }
}
