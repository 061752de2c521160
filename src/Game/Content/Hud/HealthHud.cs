/*
 * Lays out the health pill once and hands its fill, flash and number to a HealthUIScreen that
 * opens with the Game state; nothing here updates them afterwards.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor's health under the scrap counter: a heart, a red bar on a dark track, and the number.</summary>
internal static class HealthHud
{
    /// <summary>Builds the health screen on <paramref name="canvas"/>.</summary>
    public static HealthUIScreen Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Health Screen", out var panel);
        var pill = UiKit.Panel(panel, "Health", UiKit.Box.At(new Vector2(0, 1), new Vector2(24, -96), new Vector2(210, 44)), CampPalette.HudPanel);
        var heart = UiKit.Panel(pill.Transform, "Heart", UiKit.Box.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(26, 26)), CampPalette.Tomato);
        heart.Sprite = "Circle";
        // Anchored to all four sides, so the size is added to the pill's: 210 - 60 = 150 wide and
        // 44 - 18 = 26 high, from x 48 to 198, clear of the heart that ends at 38.
        var track = UiKit.Panel(pill.Transform, "Track", new UiKit.Box(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(-60, -18)), CampPalette.Charcoal);
        var fill = UiKit.Panel(track.Transform, "Fill", UiKit.Stretch, CampPalette.Tomato);
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Comes after the fill and before the number, so it covers the one but not the other;
        // alpha 0 keeps it unseen at first.
        var flash = UiKit.Panel(track.Transform, "Flash", UiKit.Stretch, Color.White.WithAlpha(0));
        var amount = UiKit.Label(track.Transform, "Amount", UiKit.Stretch, "", 18, Color.White, outline: 1.5f);
        return root.AddComponent(new HealthUIScreen
        {
            Fill = fill, Amount = amount, Flash = flash, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
