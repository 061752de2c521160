/*
 * Wraps an engine with one walkable surface so that navigation tests can be written in a few
 * calls. Boxes count only from the next Build, so the usual order is AddBox, Build, AddAgent and
 * then Step. Nav reads the static current navigation instead of a field, and disposing the world
 * disposes the engine beneath it.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Navigation;

/// <summary>A live scene with one square walkable surface centred on the origin, for the navigation tests.</summary>
sealed class NavWorld : IDisposable
{
    readonly EngineFixture engine;

    public NavWorld(float size = 20f, int workerThreads = 4)
    {
        engine = new EngineFixture(workerThreads: workerThreads);
        Surface = engine.Scene.Create("ground").AddComponent(new NavSurface { Size = new Vector3(size, 0f, size), CellSize = 0.25f, AgentRadius = 0.4f });
    }

    public NavSurface Surface { get; }
    public CampKeeper.Engine.Navigation Nav => CampKeeper.Engine.Navigation.Current;

    public NavObstacle AddBox(Vector3 center, Vector3 size) =>
        engine.Scene.Create("box").AddComponent(new NavObstacle { Center = center, Size = size });

    public NavAgent AddAgent(Vector3 position, int priority = 50, float speed = 3f)
    {
        var body = engine.Scene.Create("agent");
        // The position is set before the agent component is added, so the component joins an
        // object that already stands in place.
        body.Transform.Position = position;
        return body.AddComponent(new NavAgent { AvoidancePriority = priority, Speed = speed });
    }

    public void Build() => Surface.BuildNavMesh();

    public void Step(int frames = 1) => engine.Step(frames);

    /// <summary>True when the polyline stays out of the box (a footprint centred at <paramref name="center"/>).</summary>
    public static bool StaysOutOf(IReadOnlyList<Vector3> points, Vector3 center, Vector3 size)
    {
        // Each segment is sampled at steps of a hundredth of its length. Height is ignored, and a
        // point exactly on the box's edge counts as outside.
        for (int i = 1; i < points.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(points[i - 1], points[i], t);
                if (MathF.Abs(p.X - center.X) < size.X / 2f && MathF.Abs(p.Z - center.Z) < size.Z / 2f) return false;
            }
        return true;
    }

    public void Dispose() => engine.Dispose();
}
