using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Shows where the zombies out of view are: each one off the screen gets a marker on the screen's edge, on the
/// line from the middle of the screen toward it. Zombies in view, and those beyond the markers there are, get none.
/// </summary>
public sealed class ZombieMarkerSystem : GameSystemWithScreen<ZombieMarkerUIScreen>
{
    // pixels between a marker's middle and the screen's edge
    const float Inset = 26f;
    // a zombie's middle, a little above its feet
    static readonly Vector3 Chest = new(0, 1f, 0);

    Camera? mainCamera;

    /// <inheritdoc/>
    public override void OnInit() => mainCamera = Camera.Main;

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        var markers = screen.Markers;
        int used = 0;
        if (mainCamera != null)
        {
            var view = new ScreenProjection(mainCamera);
            var layout = new MarkerLayout(screen.Area);
            // placing markers changes no character, so the index stays as it is through the walk
            var zombies = CharacterIndex.Current;
            for (int k = 0; k < zombies.ZombieCount && used < markers.Length; k++)
                if (TryEdgePoint(view, zombies.ZombiePosition(k) + Chest, out var edge)) layout.Place(markers[used++], edge);
        }
        for (int i = used; i < markers.Length; i++)
            if (markers[i].GameObject.ActiveSelf) markers[i].GameObject.SetActive(false);
    }

    /// <summary>The point on the screen's inset edge toward <paramref name="world"/>, in pixels from the top-left; false when it is in view.</summary>
    static bool TryEdgePoint(in ScreenProjection view, Vector3 world, out Vector2 edge)
    {
        var point = view.WorldToScreenPoint(world);
        float width = Screen.Width, height = Screen.Height;
        edge = default;
        if (point.Z > 0 && point.X >= 0 && point.X <= width && point.Y >= 0 && point.Y <= height) return false;
        var middle = new Vector2(width, height) * 0.5f;
        var toward = new Vector2(point.X, point.Y) - middle;
        // a point behind the camera projects mirrored through the middle
        if (point.Z <= 0) toward = -toward;
        float reachX = MathF.Max(middle.X - Inset, 0), reachY = MathF.Max(middle.Y - Inset, 0);
        float scale = MathF.Min(
            MathF.Abs(toward.X) > 1e-4f ? reachX / MathF.Abs(toward.X) : float.MaxValue,
            MathF.Abs(toward.Y) > 1e-4f ? reachY / MathF.Abs(toward.Y) : float.MaxValue);
        if (scale == float.MaxValue) return false;
        edge = middle + toward * scale;
        return true;
    }

    /// <summary>The markers' area on the screen, measured once for the frame's markers: placing them does not move it.</summary>
    readonly struct MarkerLayout
    {
        readonly Rect box;
        readonly float scaleX, scaleY;

        public MarkerLayout(RectTransform area)
        {
            box = area.GetScreenRect();
            var size = area.Size;
            scaleX = size.X > 0 ? box.Width / size.X : 1;
            scaleY = size.Y > 0 ? box.Height / size.Y : 1;
        }

        public void Place(RectTransform marker, Vector2 pixel)
        {
            // screen pixels grow downward, layouts upward
            marker.AnchoredPosition = new Vector2((pixel.X - box.X) / scaleX, (box.YMax - pixel.Y) / scaleY);
            if (!marker.GameObject.ActiveSelf) marker.GameObject.SetActive(true);
        }
    }
}
