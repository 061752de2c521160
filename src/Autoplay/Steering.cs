using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Autoplay;

/// <summary>
/// Turns an errand into the stick's two axes: along the navigation path's corners, straight when there is none,
/// standing still on arrival, and stepping aside when the survivor has not got anywhere for a while.
/// </summary>
internal sealed class Steering
{
    const float CornerReached = 0.4f, RepathInterval = 0.5f, TargetMoved = 0.5f;
    const float StuckCheck = 1.2f, StuckDistance = 0.4f, SidestepTime = 0.5f;

    readonly List<Vector3> corners = new();
    Vector3 pathTarget, lastPosition;
    float repathAt, progressCheckAt, sidestepUntil;
    int corner, side = 1;

    /// <summary>The stick for walking from <paramref name="position"/> on <paramref name="errand"/> at game time <paramref name="time"/>.</summary>
    public Vector2 Axis(Vector3 position, in Errand errand, float time)
    {
        var toTarget = CampSight.Flat(errand.Target - position);
        if (toTarget.Length() <= errand.Radius)
        {
            progressCheckAt = time + StuckCheck;
            lastPosition = position;
            return Vector2.Zero;
        }
        if (time >= repathAt || Vector3.Distance(pathTarget, errand.Target) > TargetMoved) Repath(position, errand.Target, time);
        while (corner < corners.Count && CampSight.Flat(corners[corner] - position).Length() < CornerReached) corner++;
        var aim = corner < corners.Count ? corners[corner] : errand.Target;
        var heading = CampSight.Flat(aim - position);
        if (heading.LengthSquared() < 1e-6f) heading = toTarget;
        heading = Vector3.Normalize(heading);

        if (time >= progressCheckAt)
        {
            if (CampSight.Flat(position - lastPosition).Length() < StuckDistance)
            {
                sidestepUntil = time + SidestepTime;
                side = -side;
                repathAt = 0;
            }
            lastPosition = position;
            progressCheckAt = time + StuckCheck;
        }
        if (time < sidestepUntil) heading = Vector3.Normalize(heading * 0.3f + new Vector3(-heading.Z, 0, heading.X) * side);
        return new Vector2(heading.X, heading.Z);
    }

    void Repath(Vector3 position, Vector3 target, float time)
    {
        pathTarget = target;
        repathAt = time + RepathInterval;
        corner = 1; // the first corner is where he stands
        if (!Navigation.Current.CalculatePath(position, target, corners)) corners.Clear();
    }
}
