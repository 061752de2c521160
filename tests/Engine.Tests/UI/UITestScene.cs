/*
 * Shared scene building for the UI tests: AddCanvas makes a root, AddBox hangs a box below a given
 * parent, and AddButton puts an Image and a Button on such a box.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.UI;

/// <summary>Builds canvases and boxes for UI tests; boxes are placed by their top-left corner in pixels on a 1280 x 720 screen.</summary>
internal static class UITestScene
{
    public static Canvas AddCanvas(Scene scene, string name = "canvas", int sortOrder = 0)
    {
        var canvas = scene.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Anchors and pivot sit at the parent's top left and y is negated, because anchored positions
    /// run upwards: a y of 360 becomes -360. A nested box is therefore placed from its parent's
    /// corner, not the screen's.
    /// </summary>
    public static GameObject AddBox(Transform parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent);
        go.AddComponent(new RectTransform
        {
            AnchorMin = new(0f, 1f), AnchorMax = new(0f, 1f), Pivot = new(0f, 1f),
            AnchoredPosition = new Vector2(x, -y), SizeDelta = new Vector2(width, height),
        });
        return go;
    }

    public static Button AddButton(Transform parent, string name, float x, float y, float width, float height)
    {
        var go = AddBox(parent, name, x, y, width, height);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
