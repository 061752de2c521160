namespace CampKeeper.Engine;

/// <summary>Whether two placed colliders are in a contact that gets reported.</summary>
internal static class ContactTest
{
    public static bool Touches(in Placement a, in Placement b)
    {
        // contacts are reported for bodies: two colliders without one (fences, zones) never hear of each other
        if (a.Body == null && b.Body == null) return false;
        if (a.Body == b.Body || a.Owner == b.Owner) return false;
        if (!a.Broad.Intersects(b.Broad)) return false;

        // solid shapes count as touching a hair early, so a body resting against a wall keeps its contact
        float margin = a.IsTrigger || b.IsTrigger ? 0f : PhysicsWorld.ContactSkin;
        if (!a.Swept && !b.Swept) return ShapeGeometry.Overlap(a.Shape, b.Shape, margin);
        return a.Swept ? PathTouches(a, b, margin) : PathTouches(b, a, margin);
    }

    /// <summary>Tests the path the small trigger took since the last step, as seen from the other collider.</summary>
    static bool PathTouches(in Placement swept, in Placement other, float margin)
    {
        var to = swept.Shape.A;
        var from = to - swept.Displacement + other.Displacement;
        return ShapeGeometry.Overlap(WorldShape.Capsule(from, to, swept.Shape.Radius), other.Shape, margin);
    }
}
