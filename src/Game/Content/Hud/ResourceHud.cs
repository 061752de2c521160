/*
 * Builds the scrap pill and the gun line, and hands both texts to a ResourceUIScreen that opens
 * with the Game state. The gun line's text is written by its own GunHeldLine component, which
 * compares the weapon level in LateUpdate and writes when it has changed.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The scrap counter in the top-left corner, and the gun held under it (below the health bar).</summary>
internal static class ResourceHud
{
    /// <summary>Builds the resource screen on <paramref name="canvas"/>.</summary>
    public static ResourceUIScreen Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Resource Screen", out var panel);
        var pill = UiKit.Panel(panel, "Scrap Counter", UiKit.Box.At(new Vector2(0, 1), new Vector2(24, -22), new Vector2(210, 66)), CampPalette.HudPanel);
        var icon = UiKit.Panel(pill.Transform, "Scrap Icon", UiKit.Box.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(44, 44)), CampPalette.Steel);
        UiKit.Panel(icon.Transform, "Rust", UiKit.Box.At(new Vector2(0.5f, 0.5f), new Vector2(4, -4), new Vector2(26, 26)), CampPalette.Rust);
        UiKit.Panel(icon.Transform, "Bolt", UiKit.Box.At(new Vector2(0.5f, 0.5f), new Vector2(-9, 9), new Vector2(12, 12)), CampPalette.Gunmetal);
        // Stretched with the pill: 210 - 80 = 130 wide, from x 70 to 200, starting 14 past the
        // icon's end at 56.
        var amount = UiKit.Label(pill.Transform, "Amount", new UiKit.Box(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(-80, 0)),
            "0", 40, CampPalette.Cream, TextAlignment.MiddleLeft);
        // Starts 8 below the health pill, which HealthHud places from -96 to -140, so the two
        // offsets must move together.
        var gun = UiKit.Label(panel, "Gun Held", UiKit.Box.At(new Vector2(0, 1), new Vector2(28, -148), new Vector2(260, 26)),
            "", 18, CampPalette.Cream, TextAlignment.MiddleLeft);
        // Has to sit on the label's own object, where it looks up the Text it writes.
        gun.GameObject.AddComponent<GunHeldLine>();
        return root.AddComponent(new ResourceUIScreen
        {
            TrashAmount = amount, GunHeld = gun, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
