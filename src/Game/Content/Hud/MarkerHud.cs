using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The off-screen zombie markers: red arrows in a dark ring, pointing at the zombies out of view.</summary>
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
            // the marker system turns the ring, so the arrow points out toward its zombies
            var arrow = UiKit.Panel(ring.Transform, "Arrow", UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(20, 20)), CampPalette.Tomato);
            arrow.Sprite = Icons.Arrow;
            ring.GameObject.SetActive(false);
            markers[i] = ring.RectTransform;
        }
        return root.AddComponent(new ZombieMarkerUIScreen
        {
            Area = area.GetComponent<RectTransform>()!, Markers = markers, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
