/*
 * Checks which canvases and elements UIRegistry lists and in what order. One scene mixes two
 * canvases, nested boxes, a disabled image and an image outside a canvas, then a sibling is moved
 * and the lists are compared by name. The order matters because it is the draw order, with later
 * elements on top.
 */
namespace CampKeeper.Engine.Tests.UI;

public class UIRegistryTests
{
    [Fact]
    public void Elements_come_in_draw_order_canvases_by_sort_order_then_parents_before_children()
    {
        using var engine = new EngineFixture(scene =>
        {
            // The canvas with the higher sort order is created first, so creation order would give
            // the wrong list.
            var top = UITestScene.AddCanvas(scene, "top", sortOrder: 5).Transform;
            var hud = UITestScene.AddCanvas(scene, "hud").Transform;
            var panel = UITestScene.AddBox(hud, "panel", 0, 0, 300, 300);
            panel.AddComponent<Image>();
            UITestScene.AddBox(panel.Transform, "title", 0, 0, 300, 40).AddComponent<Text>();
            UITestScene.AddBox(panel.Transform, "hidden", 0, 0, 10, 10).AddComponent<Image>().Enabled = false;
            UITestScene.AddBox(hud, "counter", 0, 0, 100, 40).AddComponent<Text>();
            UITestScene.AddBox(top, "toast", 0, 0, 100, 40).AddComponent<Image>();
            scene.Create("outside").AddComponent<Image>();
        });

        Assert.Equal(["hud", "top"], Names(UIRegistry.Canvases.ToArray()));
        Assert.Equal(["panel", "title", "counter", "toast"], Names(UIRegistry.Elements.ToArray()));

        var counter = engine.Scene.FindRoot("hud")!.Transform.Find("counter")!;
        // A step runs before the list is read again, so the test holds the new order to the next
        // frame, not to the moment of the move.
        counter.SetSiblingIndex(0);
        engine.Step();
        Assert.Equal(["counter", "panel", "title", "toast"], Names(UIRegistry.Elements.ToArray()));
    }

    static string[] Names(IEnumerable<Component> components) => components.Select(c => c.Name).ToArray();
}
