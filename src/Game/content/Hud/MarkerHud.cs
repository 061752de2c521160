using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The off-screen zombie markers: small red dots in a dark ring, one per zombie out of view.</summary>
internal static class MarkerHud
{
    const int Count = 40;

    /// <summary>Builds the marker screen on <paramref name="canvas"/>.</summary>
    public static ZombieMarkerUIScreen Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Zombie Marker Screen", out var panel);
        var area = UiKit.Node(panel, "Markers", UiKit.Stretch);
        var markers = new RectTransform[Count];
        for (int i = 0; i < Count; i++)
        {
            // placed by the marker system; until then just inside the corner, like every box of the screens
            var ring = UiKit.Panel(area.Transform, "Marker", UiKit.Box.At(Vector2.Zero, new Vector2(26, 26), new Vector2(26, 26)), CampPalette.Charcoal.WithAlpha(0.85f));
            ring.Sprite = "Circle";
            ring.RectTransform.Pivot = new Vector2(0.5f);
            var dot = UiKit.Panel(ring.Transform, "Dot", UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(18, 18)), CampPalette.Tomato);
            dot.Sprite = "Circle";
            ring.GameObject.SetActive(false);
            markers[i] = ring.RectTransform;
        }
        return root.AddComponent(new ZombieMarkerUIScreen
        {
            Area = area.GetComponent<RectTransform>()!, Markers = markers, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
