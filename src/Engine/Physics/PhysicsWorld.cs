using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The physics of the loaded scene. Each physics step, in order: bodies move by their velocity (or a
/// requested move); colliders take their placement; moving bodies are pushed out of solid colliders
/// without a body; pairs are found on a spatial grid and tested exactly; then the step's exits, enters and
/// stays are delivered. Reach it with <see cref="Current"/>.
/// </summary>
public sealed class PhysicsWorld : EngineModule, IRangeWork
{
    protected internal override int Order => ModuleOrder.Physics;

    // below this many colliders per thread, waking another thread costs more than placing them saves
    const int SmallestShare = 256;

    /// <summary>Solid shapes this close count as touching, so a body pushed against a wall keeps its contact.</summary>
    internal const float ContactSkin = 0.01f;

    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<int> statics = new(), movers = new();
    readonly List<(int A, int B)> candidates = new();
    readonly SpatialGrid grid = new();
    readonly StaticPushOut pushOut = new();
    readonly ContactTracker contacts = new();
    Placement[] placements = new Placement[64];

    /// <summary>The physics of the running engine.</summary>
    public static PhysicsWorld Current => EngineHost.Current.GetModule<PhysicsWorld>();

    /// <summary>Number of contacts that are going on.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>
    /// Fills <paramref name="results"/> with the enabled colliders that overlap the ball, where they stand now;
    /// returns how many. Walks every collider, which is fine for the occasional query.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        var probe = WorldShape.Capsule(center, center, radius);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger && !includeTriggers) continue;
            var shape = collider.PlaceShape();
            if (probe.Bounds.Intersects(shape.Bounds) && ShapeGeometry.Overlap(probe, shape, 0f)) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>The nearest enabled collider the ray enters within <paramref name="maxDistance"/>; a collider around the origin is not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        direction = Vector3.Normalize(direction);
        bool found = false;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger && !includeTriggers) continue;
            if (!ShapeGeometry.Raycast(collider.PlaceShape(), origin, direction, maxDistance, out float distance, out var normal)) continue;
            maxDistance = distance;
            hit = new RaycastHit { Collider = collider, Point = origin + direction * distance, Normal = normal, Distance = distance };
            found = true;
        }
        return found;
    }

    protected internal override void FixedStep(float dt)
    {
        var workers = EngineHost.Current.Workers;
        workers.Expect(colliders.Count, SmallestShare);
        for (int i = 0; i < bodies.Count; i++) bodies[i].Advance(dt);
        PlaceColliders(workers);
        if (pushOut.Resolve(colliders, placements, movers, statics)) PlacePushedColliders();
        FindContacts();
        for (int i = 0; i < colliders.Count; i++) colliders[i].PreviousCenter = placements[i].Shape.Center;
        contacts.Deliver();
    }

    protected internal override void SceneUnloaded()
    {
        contacts.Clear();
        foreach (var collider in colliders) collider.World = null;
        foreach (var body in bodies) body.World = null;
        colliders.Clear();
        bodies.Clear();
        statics.Clear();
        movers.Clear();
        candidates.Clear();
    }

    /// <summary>This step's placements of the enabled colliders, in the order of the colliders.</summary>
    internal ReadOnlySpan<Placement> Placements => placements.AsSpan(0, colliders.Count);

    internal void Add(Collider collider)
    {
        collider.Slot = colliders.Count;
        // a bullet made at the muzzle and moved before the next step is swept from the muzzle
        collider.PreviousCenter = collider.PlaceShape().Center;
        colliders.Add(collider);
    }

    /// <summary>Takes the collider out first, so exit handlers that switch off more colliders find the list in order.</summary>
    internal void Remove(Collider collider)
    {
        RemoveAt(colliders, collider.Slot, static (moved, slot) => moved.Slot = slot);
        contacts.EndAll(collider);
    }

    internal void Add(Rigidbody body)
    {
        body.Slot = bodies.Count;
        bodies.Add(body);
    }

    internal void Remove(Rigidbody body) => RemoveAt(bodies, body.Slot, static (moved, slot) => moved.Slot = slot);

    /// <summary>Swaps the last entry into the freed slot: removal costs the same however many there are.</summary>
    static void RemoveAt<T>(List<T> list, int slot, Action<T, int> takeSlot)
    {
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            takeSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }

    /// <summary>
    /// Each collider finds its body and takes its placement from its own transforms alone, so the colliders are spread
    /// over the worker threads.
    /// </summary>
    void PlaceColliders(WorkerPool workers)
    {
        if (placements.Length < colliders.Count) placements = new Placement[Math.Max(colliders.Count, placements.Length * 2)];
        grid.Prepare(colliders.Count);
        workers.For(colliders.Count, SmallestShare, this);
        statics.Clear();
        movers.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            ref readonly var placement = ref placements[i];
            if (placement.IsTrigger) continue;
            if (placement.Body == null) statics.Add(i);
            else if (!placement.Body.IsKinematic) movers.Add(i);
        }
    }

    void IRangeWork.Run(int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            var collider = colliders[i];
            collider.FindBodyForStep();
            collider.Place(ref placements[i]);
            grid.Stage(i, placements[i]);
        }
    }

    void PlacePushedColliders()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Body is not { WasPushed: true }) continue;
            colliders[i].Place(ref placements[i]);
            grid.Stage(i, placements[i]);
        }
        foreach (var body in bodies) body.WasPushed = false;
    }

    void FindContacts()
    {
        grid.BuildStaged(colliders.Count);
        candidates.Clear();
        grid.FindPairs(candidates);
        contacts.BeginStep();
        foreach (var (a, b) in candidates)
        {
            ref readonly var first = ref placements[a];
            ref readonly var second = ref placements[b];
            if (ContactTest.Touches(first, second)) contacts.Touch(colliders[a], colliders[b], first.IsTrigger || second.IsTrigger);
        }
    }
}
