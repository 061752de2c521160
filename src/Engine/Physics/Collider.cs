using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A shape that takes part in physics. It joins the physics world while enabled; switching it off
/// (or its object, or destroying either) ends its contacts at once with exit notifications.
/// A trigger only reports overlaps; a solid collider also blocks rigid bodies when it has none itself.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger: it reports overlaps and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Middle of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>World-space box around the shape where it stands now.</summary>
    public Bounds Bounds => PlaceShape().Bounds;

    /// <summary>The enabled rigid body on this object or the nearest parent that has one, or null.</summary>
    public Rigidbody? AttachedRigidbody => FindBody(out _, out _);

    internal PhysicsWorld? World;
    internal int Slot;
    /// <summary>The attached body found this step.</summary>
    internal Rigidbody? Body;
    /// <summary>The notifications overridden by the components on this object, and on the body's object when that is another one.</summary>
    internal PhysicsCallback HeardHere, HeardOnBody;
    /// <summary>Where the shape's middle was at the last step, or where it joined the world since.</summary>
    internal Vector3 PreviousCenter;
    /// <summary>This collider's contacts, chained through the contacts themselves so none needs a list of its own.</summary>
    internal ContactPair? FirstContact;
    internal int ContactCount;

    /// <summary>The shape placed by the transform as it is now.</summary>
    internal abstract WorldShape PlaceShape();

    /// <summary>
    /// Lets the next physics step take the shape's middle to have come from <paramref name="center"/> (world space),
    /// so a small trigger is tested along the whole way from there to where it then stands. A shot traced from
    /// the shooter's body while its bullet appears at the muzzle uses it. Has no effect on a switched-off collider.
    /// </summary>
    public void SweepFrom(Vector3 center)
    {
        if (World != null) PreviousCenter = center;
    }

    protected internal sealed override void OnEnable()
    {
        World = PhysicsWorld.Current;
        World.Add(this);
    }

    protected internal sealed override void OnDisable()
    {
        World?.Remove(this);
        World = null;
    }

    /// <summary>Finds this step's body and who listens, so delivery skips objects where nobody does (looked up once per step).</summary>
    internal void FindBodyForStep() => Body = FindBody(out HeardHere, out HeardOnBody);

    /// <summary>Writes this step's placement; a small trigger that moved farther than its radius is swept along its path.</summary>
    internal void Place(ref Placement placement)
    {
        var shape = PlaceShape();
        var moved = shape.Center - PreviousCenter;
        // only small triggers are swept: bullets outrun a step, characters and zones do not
        bool swept = IsTrigger && !shape.IsBox && shape.A == shape.B && moved.LengthSquared() > shape.Radius * shape.Radius;
        var bounds = shape.Bounds;
        if (swept) bounds = bounds.Union(new Bounds(bounds.Min - moved, bounds.Max - moved));
        placement.Shape = shape;
        placement.Broad = bounds.Inflated(PhysicsWorld.ContactSkin);
        placement.Displacement = moved;
        placement.Body = Body;
        placement.Owner = GameObject;
        placement.IsTrigger = IsTrigger;
        placement.Swept = swept;
    }

    Rigidbody? FindBody(out PhysicsCallback heardHere, out PhysicsCallback heardOnBody)
    {
        heardHere = heardOnBody = PhysicsCallback.None;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var owner = t.GameObject;
            if (t == Transform) heardHere = owner.LiveCallbacks;
            var body = owner.LiveBody;
            if (body == null) continue;
            if (t != Transform) heardOnBody = owner.LiveCallbacks;
            return body;
        }
        return null;
    }

    /// <summary>The largest of the given scale factors, by size.</summary>
    internal static float LargestOf(float a, float b, float c = 0f) =>
        MathF.Max(MathF.Abs(a), MathF.Max(MathF.Abs(b), MathF.Abs(c)));
}
