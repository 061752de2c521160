using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp's zones: plain trigger zones, timed zones and hold-to-buy pads with a price and a fill.</summary>
internal static class Zones
{
    const float Height = 2f;

    /// <summary>A trigger zone with its listener, a box of <paramref name="size"/> (x by z) standing on the ground.</summary>
    public static TriggerListenerComponent Trigger(Transform parent, string name, Vector3 position, Vector2 size)
    {
        var node = Props.Node(name, parent, position);
        Props.Sensor(node, new Vector3(size.X, Height, size.Y));
        return node.AddComponent<TriggerListenerComponent>();
    }

    /// <summary>A timed zone: fires while the survivor stands in it, at once and then every <paramref name="timeout"/> seconds; its parent is the thing it belongs to.</summary>
    public static TriggerZoneComponent Timed(Transform parent, string name, Vector3 position, Vector2 size, float timeout = 0.75f)
    {
        var node = Props.Node(name, parent, position);
        Props.Sensor(node, new Vector3(size.X, Height, size.Y));
        return node.AddComponent(new TriggerZoneComponent { Timeout = timeout });
    }

    /// <summary>
    /// A hold-to-buy pad: a light square on the ground with a fill that grows while the survivor holds still,
    /// and its price above it. <paramref name="caption"/> says what the pad buys.
    /// </summary>
    public static InteractionZoneComponent Pad(Transform parent, string name, Vector3 position, float size, string caption)
    {
        var node = Props.Node(name, parent, position);
        Frame(node.Transform, size);
        Props.Ground(node.Transform, "Pad", new Vector3(0, 0.03f, 0), new Vector2(size, size), CampPalette.Pad);
        var fill = Props.Ground(node.Transform, "Fill", new Vector3(0, 0.04f, 0), new Vector2(size, size), CampPalette.PadFill);
        var bar = node.AddComponent(new PadProgressBar { Fill = fill });
        // on the camera's side of the pad, whichever way the pad's owner is turned
        Props.Label(node.Transform, "Caption", Vector3.Zero, caption, 17, CampPalette.Cream).Offset = new Vector3(0, 0.3f, -size * 0.5f - 0.4f);
        var cost = Props.Label(node.Transform, "Cost", new Vector3(0, 1.1f, 0), "", 30, CampPalette.Sun);
        // under the price once it floats over the survivor standing on the pad
        var shortfall = Props.Label(node.Transform, "Shortfall", new Vector3(0, 2.72f, 0), "", 17, CampPalette.Cream);
        shortfall.GameObject.SetActive(false);
        Props.Sensor(node, new Vector3(size, Height, size));
        var listener = node.AddComponent<TriggerListenerComponent>();
        return node.AddComponent(new InteractionZoneComponent
        {
            TriggerListenerComponent = listener, ProgressBar = bar, Cost = cost, Shortfall = shortfall,
        });
    }

    /// <summary>A bright square outline around a pad of <paramref name="size"/>.</summary>
    static void Frame(Transform pad, float size)
    {
        const float Width = 0.14f;
        float half = (size + Width) / 2;
        var long_ = new Vector2(size + Width * 2, Width);
        var short_ = new Vector2(Width, size);
        Props.Ground(pad, "Edge North", new Vector3(0, 0.035f, half), long_, CampPalette.Sun);
        Props.Ground(pad, "Edge South", new Vector3(0, 0.035f, -half), long_, CampPalette.Sun);
        Props.Ground(pad, "Edge East", new Vector3(half, 0.035f, 0), short_, CampPalette.Sun);
        Props.Ground(pad, "Edge West", new Vector3(-half, 0.035f, 0), short_, CampPalette.Sun);
    }
}
