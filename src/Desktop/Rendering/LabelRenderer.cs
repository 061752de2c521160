using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Rendering;

/// <summary>Draws the world labels at their projected anchors, far ones first, each centred and outlined.</summary>
internal sealed class LabelRenderer
{
    // a cached delegate: sorting through an IComparer would wrap it in a new one every frame
    static readonly Comparison<(Vector3 point, WorldLabel label)> FarFirst = (a, b) => b.point.Z.CompareTo(a.point.Z);

    readonly TextPainter text;
    (Vector3 point, WorldLabel label)[] visible = new (Vector3, WorldLabel)[32];

    /// <summary>A renderer drawing text with <paramref name="text"/>.</summary>
    public LabelRenderer(TextPainter text) => this.text = text;

    /// <summary>Draws every live label in front of <paramref name="camera"/>.</summary>
    public void Draw(Camera camera)
    {
        int count = 0;
        foreach (var label in UIRegistry.WorldLabels)
        {
            if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Value) || label.Color.A == 0) continue;
            var point = label.GetScreenPoint(camera);
            if (point.Z <= camera.NearClip) continue;
            if (count == visible.Length) Array.Resize(ref visible, count * 2);
            visible[count++] = (point, label);
        }
        visible.AsSpan(0, count).Sort(FarFirst);

        float unit = Screen.Height / WorldLabel.ReferenceScreenHeight;
        for (int i = 0; i < count; i++)
        {
            var (point, label) = visible[i];
            float size = label.ScreenFontSize;
            if (size < 1f) continue;
            var measured = text.Measure(label.Value, size);
            var corner = new Vector2(point.X - measured.X * 0.5f, point.Y - measured.Y * 0.5f);
            text.DrawOutlined(label.Value, corner, size, RaylibConvert.ToRaylib(label.Color),
                RaylibConvert.ToRaylib(label.OutlineColor), label.OutlineWidth * unit);
        }
        Array.Clear(visible, 0, count);
    }
}
