/*
 * Measures the boxes of the interface at several window sizes and interface scales and fails if
 * one sticks out of the window. Collect walks down from each screen's object and adds a line for
 * each box outside, so one run lists them together.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class ScreenLayoutTests
{
    [Theory]
    [InlineData(800, 600, 1f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(800, 600, 1.5f)]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(800, 600, 0.75f)]
    public void Every_box_of_every_screen_lies_inside_the_window(int width, int height, float scale)
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        Screen.Width = width;
        Screen.Height = height;
        Screen.InterfaceScale = scale;

        var outside = new List<string>();
        // Inactive boxes are measured too, so a screen need not be opened to be checked.
        foreach (var screen in Scene.Current.FindAll<UIScreen>()) Collect(screen.Transform, screen.Name, width, height, outside);

        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    // every box below the screen's object, shown or not, as it would be laid out if shown
    static void Collect(Transform node, string path, int width, int height, List<string> outside)
    {
        // An object without a rectangle is not measured, but its children are still visited.
        if (node.GameObject.GetComponent<RectTransform>() is { } box)
        {
            var rect = box.GetScreenRect();
            const float Slack = 0.5f;
            // Half a pixel of slack absorbs rounding: a right edge at 800.4 passes in an 800 px
            // window, one at 800.6 does not.
            if (rect.X < -Slack || rect.Y < -Slack || rect.XMax > width + Slack || rect.YMax > height + Slack)
                outside.Add($"{path}: {rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}");
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            Collect(child, path + "/" + child.GameObject.Name, width, height, outside);
        }
    }
}
