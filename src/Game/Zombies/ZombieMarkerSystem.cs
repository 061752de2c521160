using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Shows where the zombies out of view are: each one off the screen gets a marker on the screen's edge, on the
/// line from the middle of the screen toward it, its arrow pointing that way. Zombies whose markers would touch share
/// one, in the middle of theirs, that grows with their number. Zombies in view, and those beyond the markers there
/// are, get none.
/// </summary>
public sealed class ZombieMarkerSystem : GameSystemWithScreen<ZombieMarkerUIScreen>
{
    // pixels between a marker's middle and the screen's edge
    const float Inset = 26f;
    // a zombie's middle, a little above its feet
    static readonly Vector3 Chest = new(0, 1f, 0);
    // zombies whose edge points lie closer than this share a marker
    const float ShareRadius = 40f;
    // a marker for n zombies is 1 + Growth * log2(n) times the size of one, at most MostScale
    const float Growth = 0.3f, MostScale = 2.2f;

    Camera? mainCamera;
    Vector2[] sums = [];
    int[] counts = [];

    /// <inheritdoc/>
    public override void OnInit()
    {
        mainCamera = Camera.Main;
        sums = new Vector2[screen.Markers.Length];
        counts = new int[screen.Markers.Length];
    }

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
            for (int k = 0; k < zombies.ZombieCount; k++)
                if (TryEdgePoint(view, zombies.ZombiePosition(k) + Chest, out var edge)) Gather(edge, ref used);
            var middle = new Vector2(Screen.Width, Screen.Height) * 0.5f;
            for (int i = 0; i < used; i++) layout.Place(markers[i], sums[i] / counts[i], middle, counts[i]);
        }
        for (int i = used; i < markers.Length; i++)
            if (markers[i].GameObject.ActiveSelf) markers[i].GameObject.SetActive(false);
    }

    /// <summary>Adds a zombie's edge point to the marker it touches, or to a new one while there are markers left.</summary>
    void Gather(Vector2 edge, ref int used)
    {
        for (int i = 0; i < used; i++)
        {
            if (Vector2.DistanceSquared(sums[i] / counts[i], edge) > ShareRadius * ShareRadius) continue;
            sums[i] += edge;
            counts[i]++;
            return;
        }
        if (used == sums.Length) return;
        (sums[used], counts[used]) = (edge, 1);
        used++;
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

        public void Place(RectTransform marker, Vector2 pixel, Vector2 middle, int zombies)
        {
            // screen pixels grow downward, layouts upward
            marker.AnchoredPosition = new Vector2((pixel.X - box.X) / scaleX, (box.YMax - pixel.Y) / scaleY);
            var outward = pixel - middle;
            if (outward.LengthSquared() > 1e-6f) marker.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitZ, new Vector3(outward.X, -outward.Y, 0));
            marker.Transform.LocalScale = new Vector3(MathF.Min(1 + Growth * MathF.Log2(zombies), MostScale));
            if (!marker.GameObject.ActiveSelf) marker.GameObject.SetActive(true);
        }
    }
}
