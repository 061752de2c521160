/*
 * Treats a shape as either an oriented box or a core segment from A to B thickened by Radius,
 * where equal ends make a ball. Overlap, TryPushOut and Raycast pick a routine by IsBox. Pairs
 * with a round shape reduce to the distance between a core and the other shape, measured by the
 * two segment distance methods and compared with the radii, while two boxes go through a
 * separating-axis test. Rays are solved directly against spheres, a cylinder side or box slabs.
 * The methods share no mutable state, and their out values are meant to be used when the result is
 * true.
 */
using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Exact tests between placed shapes: touching, the shortest way out of a solid, and ray hits.</summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// Mostly compared with squared lengths, so 1e-12 stands for a length of 1e-6; shorter segments
    /// are handled as points, which avoids dividing by almost zero.
    /// </summary>
    const float Tiny = 1e-12f;

    /// <summary>True when the shapes are no farther apart than <paramref name="margin"/>.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b, float margin)
    {
        if (a.IsBox && b.IsBox) return BoxOutOfBox(a, b, margin, out _);
        // The box is always passed as the box argument, whichever side it came from. Because of
        // <=, a gap of exactly the margin still counts as overlap.
        if (a.IsBox) return SegmentBoxDistanceSquared(b.A, b.B, a, out _, out _) <= Square(b.Radius + margin);
        if (b.IsBox) return SegmentBoxDistanceSquared(a.A, a.B, b, out _, out _) <= Square(a.Radius + margin);
        return SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B, out _, out _) <= Square(a.Radius + b.Radius + margin);
    }

    /// <summary>The shortest move of <paramref name="mover"/> that takes it out of <paramref name="solid"/>, when they overlap.</summary>
    public static bool TryPushOut(in WorldShape mover, in WorldShape solid, out Vector3 push)
    {
        if (mover.IsBox && solid.IsBox) return BoxOutOfBox(mover, solid, 0f, out push);
        if (solid.IsBox) return RoundSegmentOutOfBox(mover.A, mover.B, mover.Radius, solid, out push);
        if (mover.IsBox)
        {
            // Roles are swapped: this finds how the round solid would leave the mover's box. Only
            // relative movement matters, so the mover takes the opposite move.
            bool overlaps = RoundSegmentOutOfBox(solid.A, solid.B, solid.Radius, mover, out var pushSolid);
            push = -pushSolid;
            return overlaps;
        }
        return RoundSegmentOutOfRoundSegment(mover, solid, out push);
    }

    /// <summary>The first point where a ray from outside enters the shape; a ray that starts inside does not hit it.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        bool hit = shape.IsBox
            ? RayBox(shape, origin, direction, out distance, out normal)
            : RayRoundSegment(shape, origin, direction, out distance, out normal);
        // Distance and normal stay filled in when the hit lies beyond maxDistance, so callers must
        // check the result first. Direction must have unit length, because the sphere and side
        // solutions yield a distance only then.
        return hit && distance <= maxDistance;
    }

    /// <summary>Squared distance between two segments and their closest points (Ericson's clamped solution).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2,
        out Vector3 closest1, out Vector3 closest2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        // A ball arrives here as a segment of zero length, so a or e can be zero; these branches
        // keep each division away from it.
        if (a <= Tiny && e <= Tiny) { s = 0f; t = 0f; }
        else if (a <= Tiny) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2), denominator = a * e - b * b;
                // Parallel segments have no unique closest pair, so s starts at 0 and t follows
                // from it.
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, s has to be found again for that end. For
                // (0,0,0)-(4,0,0) and (1,1,0)-(1,3,0), t comes out as -0.5 and becomes 0, s is
                // 16/64 = 0.25, and the squared distance is 1.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        closest1 = p1 + d1 * s;
        closest2 = p2 + d2 * t;
        return Vector3.DistanceSquared(closest1, closest2);
    }

    /// <summary>Squared distance between a segment and an oriented box, with the closest points of each.</summary>
    public static float SegmentBoxDistanceSquared(Vector3 p0, Vector3 p1, in WorldShape box,
        out Vector3 onSegment, out Vector3 onBox)
    {
        // In the box's own frame the nearest box point is a plain clamp to the half size. The
        // local distance is returned as the world one, so ToLocal must preserve lengths.
        Vector3 l0 = box.ToLocal(p0), l1 = box.ToLocal(p1), h = box.HalfSize;
        float t = 0f;
        if (Vector3.DistanceSquared(l0, l1) > Tiny)
        {
            // distance to a convex set is convex along the segment, so a golden-section search finds its least value
            const float Shrink = 0.618034f;
            float lo = 0f, hi = 1f;
            float x1 = hi - Shrink, x2 = lo + Shrink;
            float f1 = LocalDistanceSquared(Vector3.Lerp(l0, l1, x1), h), f2 = LocalDistanceSquared(Vector3.Lerp(l0, l1, x2), h);
            // Each round keeps 0.618 of the range and reuses one probe, so it costs one new
            // distance. 32 rounds leave about 2e-7 of the segment; two probes at distance zero are
            // both inside the box and end the search early.
            for (int i = 0; i < 32 && f1 + f2 > 0f; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2; x2 = x1; f2 = f1;
                    x1 = hi - Shrink * (hi - lo);
                    f1 = LocalDistanceSquared(Vector3.Lerp(l0, l1, x1), h);
                }
                else
                {
                    lo = x1; x1 = x2; f1 = f2;
                    x2 = lo + Shrink * (hi - lo);
                    f2 = LocalDistanceSquared(Vector3.Lerp(l0, l1, x2), h);
                }
            }
            t = f1 <= f2 ? x1 : x2;
            // The probes only approach the ends of the segment, so both ends are tested on their
            // own. A tie goes to the start, as when the segment runs parallel to a face.
            if (LocalDistanceSquared(l0, h) <= LocalDistanceSquared(Vector3.Lerp(l0, l1, t), h)) t = 0f;
            if (LocalDistanceSquared(l1, h) < LocalDistanceSquared(Vector3.Lerp(l0, l1, t), h)) t = 1f;
        }
        var local = Vector3.Lerp(l0, l1, t);
        var clamped = Vector3.Clamp(local, -h, h);
        onSegment = Vector3.Lerp(p0, p1, t);
        onBox = box.ToWorld(clamped);
        return Vector3.DistanceSquared(local, clamped);
    }

    /// <summary>
    /// A point inside the box clamps to itself and gives zero, so this tells nothing about depth.
    /// </summary>
    static float LocalDistanceSquared(Vector3 local, Vector3 halfSize) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -halfSize, halfSize));

    static bool RoundSegmentOutOfRoundSegment(in WorldShape mover, in WorldShape solid, out Vector3 push)
    {
        float reach = mover.Radius + solid.Radius;
        float distanceSquared = SegmentSegmentDistanceSquared(mover.A, mover.B, solid.A, solid.B, out var onMover, out var onSolid);
        push = Vector3.Zero;
        // Shapes that exactly touch are not pushed. With radii of 0.5 each and cores 0.8 apart,
        // the push is 0.2 long.
        if (distanceSquared >= reach * reach) return false;
        float distance = MathF.Sqrt(distanceSquared);
        push = AwayDirection(onMover - onSolid, mover.Center - solid.Center) * (reach - distance);
        return true;
    }

    static bool RoundSegmentOutOfBox(Vector3 p0, Vector3 p1, float radius, in WorldShape box, out Vector3 push)
    {
        push = Vector3.Zero;
        float distanceSquared = SegmentBoxDistanceSquared(p0, p1, box, out var onSegment, out var onBox);
        if (distanceSquared >= radius * radius) return false;
        // Below a distance of about 1e-5 the difference of the closest points is too short to give
        // a reliable direction, so the face search further down takes over.
        if (distanceSquared > 1e-10f)
        {
            float distance = MathF.Sqrt(distanceSquared);
            push = (onSegment - onBox) / distance * (radius - distance);
            return true;
        }
        // the core itself reaches into the box: leave through the face that needs the shortest move
        Vector3 l0 = box.ToLocal(p0), l1 = box.ToLocal(p1);
        float best = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float low = MathF.Min(l0[i], l1[i]), high = MathF.Max(l0[i], l1[i]), half = box.HalfSize[i];
            // Going up, the lowest core point must clear the upper face by the radius; going down,
            // the highest must clear the lower face. With half 1, radius 0.5 and a core from 0.2
            // to 0.6, up is 1.3 and down is 2.1, so up wins and the low end lands at 1.5.
            float up = half - low + radius, down = high + half + radius;
            if (up < best) { best = up; push = box.Axis(i) * up; }
            if (down < best) { best = down; push = -box.Axis(i) * down; }
        }
        return true;
    }

    /// <summary>Separating-axis test of two oriented boxes; the push moves <paramref name="a"/> out along the axis of least overlap.</summary>
    static bool BoxOutOfBox(in WorldShape a, in WorldShape b, float margin, out Vector3 push)
    {
        push = Vector3.Zero;
        var offset = a.Center - b.Center;
        float best = float.MaxValue;
        for (int i = 0; i < 15; i++)
        {
            // The candidates are three face axes of each box, then the nine cross products of
            // their edges; i = 10, for example, crosses axis 1 of both.
            var axis = i < 3 ? a.Axis(i) : i < 6 ? b.Axis(i - 3) : Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
            float length = axis.Length();
            // Nearly parallel edges give a cross product too short to normalize, and the face axes
            // already cover that case.
            if (length < 1e-5f) continue;
            axis /= length;
            float along = Vector3.Dot(offset, axis);
            float overlap = Reach(a, axis) + Reach(b, axis) + margin - MathF.Abs(along);
            // One axis with a gap proves the boxes apart. The push may still hold an earlier
            // axis's value here, so it counts only when the result is true.
            if (overlap < 0f) return false;
            if (overlap < best)
            {
                best = overlap;
                // The sign follows the offset from b to a, so a moves away from b, and the margin
                // is taken back out of the depth. With reaches of 1 and 1, centers 1.5 apart and
                // margin 0.01, overlap is 0.51 but the push is 0.5.
                push = axis * (along >= 0f ? overlap - margin : margin - overlap);
            }
        }
        return true;
    }

    /// <summary>
    /// Half the width of the box's shadow on the axis, which must have unit length. A box with half
    /// sizes of 1 turned 45 degrees about Y reaches 0.707 + 0.707 = 1.414 along X.
    /// </summary>
    static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfSize.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfSize.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfSize.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>A unit direction from solid to mover; when their cores meet, the flat direction between their middles.</summary>
    static Vector3 AwayDirection(Vector3 between, Vector3 middles)
    {
        if (between.LengthSquared() > 1e-10f) return Vector3.Normalize(between);
        // Dropping Y keeps this fallback push level; if one middle is straight above the other, X
        // is used so the result is still a unit vector.
        var flat = new Vector3(middles.X, 0f, middles.Z);
        return flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) : Vector3.UnitX;
    }

    /// <summary>A capsule is the union of its two end spheres and its side, so its first hit is the nearest of theirs.</summary>
    static bool RayRoundSegment(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.Zero;
        float r2 = shape.Radius * shape.Radius;
        // Without this test, a ray starting in the middle of a long capsule and running along it
        // would report entering an end sphere from within.
        if (SegmentSegmentDistanceSquared(origin, origin, shape.A, shape.B, out _, out _) < r2) return false;

        RaySphere(shape.A, shape.Radius, origin, direction, ref distance, ref normal);
        RaySphere(shape.B, shape.Radius, origin, direction, ref distance, ref normal);

        var axis = shape.B - shape.A;
        float axisLength = axis.Length();
        if (axisLength > 1e-6f)
        {
            var u = axis / axisLength;
            var fromA = origin - shape.A;
            // Removing the parts along the axis turns the side into a circle and the ray into a
            // flat one, leaving a quadratic in t.
            var dPerp = direction - u * Vector3.Dot(direction, u);
            var oPerp = fromA - u * Vector3.Dot(fromA, u);
            float a = dPerp.LengthSquared(), b = Vector3.Dot(oPerp, dPerp), c = oPerp.LengthSquared() - r2;
            float h = b * b - a * c;
            // When a is almost zero the ray runs along the axis and can only enter through an end
            // sphere.
            if (a > Tiny && h >= 0f)
            {
                float t = (-b - MathF.Sqrt(h)) / a;
                float along = Vector3.Dot(fromA + direction * t, u);
                // A hit past either end lies on the endless cylinder but not on the capsule; the
                // end spheres answer for that region.
                if (t >= 0f && t < distance && along >= 0f && along <= axisLength)
                {
                    distance = t;
                    normal = Vector3.Normalize(oPerp + dPerp * t);
                }
            }
        }
        return distance < float.MaxValue;
    }

    static void RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var fromCenter = origin - center;
        float b = Vector3.Dot(fromCenter, direction), c = fromCenter.LengthSquared() - radius * radius;
        float h = b * b - c;
        if (h < 0f) return;
        // The smaller root is the entry point. For a center 5 ahead and radius 1, b = -5, c = 24
        // and h = 1, so t = 4. A negative t means the entry is behind the origin.
        float t = -b - MathF.Sqrt(h);
        if (t < 0f || t >= distance) return;
        distance = t;
        normal = Vector3.Normalize(fromCenter + direction * t);
    }

    static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        float enter = float.MinValue, exit = float.MaxValue;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            float half = box.HalfSize[i];
            // A ray parallel to this pair of faces never crosses them, so it either stays between
            // them throughout or misses the box; dividing by d[i] would be meaningless.
            if (MathF.Abs(d[i]) < 1e-9f)
            {
                if (o[i] < -half || o[i] > half) return false;
                continue;
            }
            float t1 = (-half - o[i]) / d[i], t2 = (half - o[i]) / d[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The ray is inside the box only once it has entered all the slabs, so the last one
            // entered gives the distance and the face hit.
            if (t1 > enter) { enter = t1; enterAxis = i; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative entry means the origin is inside or the box is behind. It also catches the
        // case where no axis was entered, so enterAxis is valid below.
        if (enter < 0f) return false;
        distance = enter;
        normal = d[enterAxis] > 0f ? -box.Axis(enterAxis) : box.Axis(enterAxis);
        return true;
    }

    static float Square(float value) => value * value;
}
