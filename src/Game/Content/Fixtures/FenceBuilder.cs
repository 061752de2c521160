/*
 * Fences the camp square with five straight runs, the north one split in two to leave the gate's
 * opening. Side does the work for each: it turns a node so that local Z follows the run, then lays
 * posts, rails and one solid box along it. Corners and gap come from CampLayout, so the fence
 * follows when those constants change.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The wooden fence around the camp: posts and two rails on every side, open where the gate stands.</summary>
internal static class FenceBuilder
{
    /// <summary>
    /// A wish, not the final distance: Side stretches or shrinks it to fit whole gaps.
    /// </summary>
    const float PostSpacing = 2.5f;
    const float Height = 1.5f;
    const float Thickness = 0.4f;

    /// <summary>Builds the fence under <paramref name="level"/>.</summary>
    public static void Build(Transform level)
    {
        var fence = Props.Node("Fence", level, Vector3.Zero);
        float h = CampLayout.HalfSize, gap = CampLayout.GateHalfWidth;
        Side(fence.Transform, "South", new Vector3(-h, 0, -h), new Vector3(h, 0, -h));
        Side(fence.Transform, "West", new Vector3(-h, 0, -h), new Vector3(-h, 0, h));
        Side(fence.Transform, "East", new Vector3(h, 0, -h), new Vector3(h, 0, h));
        Side(fence.Transform, "North West", new Vector3(-h, 0, h), new Vector3(-gap, 0, h));
        Side(fence.Transform, "North East", new Vector3(gap, 0, h), new Vector3(h, 0, h));
    }

    /// <summary>One straight run of fence from <paramref name="from"/> to <paramref name="to"/>, solid along its length.</summary>
    static void Side(Transform parent, string name, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        // Atan2 takes X before Z because yaw 0 faces +Z; the south run, along +X, gets 90 degrees.
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var side = Props.Node("Fence " + name, parent, (from + to) / 2, yaw);
        // This counts gaps, so the loop sets one post more. A run of 28 gets 11 gaps of about
        // 2.55. The minimum of 1 keeps a very short run from dividing by zero.
        int posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (int i = 0; i <= posts; i++)
        {
            float z = -length / 2 + length * i / posts;
            Props.Box(side.Transform, "Post", new Vector3(0, Height / 2, z), new Vector3(0.32f, Height, 0.32f), CampPalette.DarkWood, shadow: true);
            Props.Box(side.Transform, "Post Cap", new Vector3(0, Height + 0.06f, z), new Vector3(0.38f, 0.12f, 0.38f), CampPalette.LightWood);
        }
        Props.Box(side.Transform, "Rail Low", new Vector3(0, 0.5f, 0), new Vector3(0.14f, 0.22f, length), CampPalette.LightWood);
        Props.Box(side.Transform, "Rail High", new Vector3(0, 1.15f, 0), new Vector3(0.14f, 0.22f, length), CampPalette.LightWood);
        // The extra length carries the box 0.2 past each end, which closes the corners and narrows
        // the passage at the gate from 4.4 to 4.
        Props.Solid(side, new Vector3(0, Height / 2, 0), new Vector3(Thickness, Height, length + Thickness));
    }
}
