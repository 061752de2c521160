/*
 * Builds the cheat widgets under one screen root, then hands them to the CheatsUI component it
 * returns; no click is wired up here.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The cheat panel in the bottom-left corner: a small toggle and, folded away over it, the two cheat buttons.</summary>
internal static class CheatsHud
{
    /// <summary>Builds the cheats screen on <paramref name="canvas"/>.</summary>
    public static CheatsUI Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Cheats Screen", out var panel);
        var corner = Vector2.Zero;
        // Child of the panel, not the drawer, so it stays visible while the drawer is inactive.
        // Its top is at 16 + 36 = 52, 8 below the drawer.
        var toggle = UiKit.Button(panel, "Cheats Toggle", UiKit.Box.At(corner, new Vector2(20, 16), new Vector2(100, 36)), "CHEATS", CampPalette.HudPanel, CampPalette.Cream, 16);
        var drawer = UiKit.Panel(panel, "Cheats", UiKit.Box.At(corner, new Vector2(20, 60), new Vector2(200, 124)), CampPalette.HudPanel);
        // The two buttons share the drawer's 124 height: 10 + 46 from each end leaves 12 between
        // them.
        var addScrap = UiKit.Button(drawer.Transform, "Add Scrap", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(180, 46)), "+10 SCRAP", CampPalette.Sun, CampPalette.Charcoal, 20);
        var skip = UiKit.Button(drawer.Transform, "Skip Timer", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(180, 46)), "SKIP TIMER", CampPalette.Tangerine, CampPalette.Charcoal, 20);
        drawer.GameObject.SetActive(false);
        // Root is the drawer, not the screen root that carries this component.
        return root.AddComponent(new CheatsUI
        {
            AddTrashButton = addScrap, SkipTimerButton = skip, Root = drawer.GameObject, OpenToggle = toggle,
            ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
