using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The tutorial's hint bubble and its target arrow; both wait for the tutorial to give them something to show.</summary>
internal static class HintHud
{
    /// <summary>Builds the tutorial screen: a hint bubble at the bottom, opened by the tutorial itself.</summary>
    public static TutorialScreen BuildTutorial(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Tutorial Screen", out var panel);
        var bubble = UiKit.Panel(panel, "Hint", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(760, 64)), CampPalette.HudLight);
        var text = UiKit.Label(bubble.Transform, "Text", UiKit.Stretch, "", 26, CampPalette.Charcoal);
        return root.AddComponent(new TutorialScreen { Text = text });
    }

    /// <summary>Builds the target pointer screen: an arrow with an icon, hidden until there is a target.</summary>
    public static TargetPointerScreen BuildPointer(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Target Pointer Screen", out var panel);
        var arrow = UiKit.Panel(panel, "Arrow", UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(56, 56)), CampPalette.Sun);
        var icon = UiKit.Panel(arrow.Transform, "Icon", UiKit.Box.At(new Vector2(0.5f), new Vector2(0, -60), new Vector2(44, 44)), Color.Clear);
        arrow.Sprite = Icons.Arrow;
        arrow.GameObject.SetActive(false);
        return root.AddComponent(new TargetPointerScreen
        {
            Arrow = arrow, Icon = icon, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }

    /// <summary>Builds the bubble screen: an empty layer over the world where damage and health numbers float.</summary>
    public static BubbleUIScreen BuildBubbles(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Bubble Screen", out var panel);
        var layer = UiKit.Node(panel, "Bubbles", UiKit.Stretch);
        return root.AddComponent(new BubbleUIScreen
        {
            BubbleTransform = layer.Transform, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
