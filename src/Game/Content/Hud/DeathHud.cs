using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The death screen: a dark veil, a card with the day the survivor fell on and the best day on record, the button that
/// tries again and the one that asks for a new camp.
/// </summary>
internal static class DeathHud
{
    /// <summary>Builds the death screen on <paramref name="canvas"/>; the death handling opens it.</summary>
    public static DeathScreen Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Death Screen", out var panel);
        var show = UiKit.Panel(panel, "Veil", UiKit.Stretch, CampPalette.Charcoal.WithAlpha(0.6f), blocks: true);
        var card = UiKit.Panel(show.Transform, "Card", UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(500, 380)), CampPalette.HudLight, blocks: true);
        var c = card.Transform;
        UiKit.Label(c, "Title", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(440, 60)), "YOU FELL", 44, CampPalette.Tomato);
        UiKit.Label(c, "Caption", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(440, 36)), "on day", 24, CampPalette.Charcoal, bold: false);
        var days = UiKit.Label(c, "Days", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(440, 60)), "1", 52, CampPalette.Charcoal);
        var best = UiKit.Label(c, "Best Day", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -196), new Vector2(440, 32)), "", 22, CampPalette.Charcoal, bold: false);
        var ease = UiKit.Label(c, "Eased Wave", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(460, 28)), "", 19, CampPalette.Ocean, bold: false);
        var (accept, newCamp) = UiKit.ButtonPair(c, show.GameObject, ("Try Again", "TRY AGAIN", CampPalette.Ocean),
            ("New Camp", "NEW CAMP", CampPalette.Tomato), new Vector2(216, 70), 28);
        show.GameObject.SetActive(false);
        // open with the game, with only the card hidden: the death handling shows the card
        return root.AddComponent(new DeathScreen
        {
            AcceptButton = accept, NewCampButton = newCamp, BestDayLabel = best, EaseLabel = ease, ShowRoot = show.GameObject, ScaleRoot = card.GameObject, DaysLabel = days,
            ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }
}
