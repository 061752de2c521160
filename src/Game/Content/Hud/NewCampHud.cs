using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The question before a new camp: a veil and a card over the death screen and the pause menu, closed until asked.</summary>
internal static class NewCampHud
{
    /// <summary>Builds the question on <paramref name="canvas"/>; <paramref name="askButtons"/> open it.</summary>
    public static NewCampUI Build(Transform canvas, Button[] askButtons)
    {
        var root = UiKit.ScreenRoot(canvas, "New Camp Question", out var panel);
        UiKit.Panel(panel, "Veil", UiKit.Stretch, CampPalette.Charcoal.WithAlpha(0.5f), blocks: true);
        var card = UiKit.Panel(panel, "Card", UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(540, 300)), CampPalette.HudLight, blocks: true);
        var c = card.Transform;
        var top = new Vector2(0.5f, 1);
        UiKit.Label(c, "Title", UiKit.Box.At(top, new Vector2(0, -24), new Vector2(500, 56)), "START A NEW CAMP?", 38, CampPalette.Tomato);
        UiKit.Label(c, "Loss", UiKit.Box.At(top, new Vector2(0, -92), new Vector2(500, 32)), "This camp, its settlers and its days are lost.", 21, CampPalette.Charcoal, bold: false);
        UiKit.Label(c, "Record", UiKit.Box.At(top, new Vector2(0, -126), new Vector2(500, 32)), "Your best day stays on record.", 21, CampPalette.Charcoal, bold: false);
        // the safe answer takes the focus first
        var (cancel, confirm) = UiKit.ButtonPair(c, panel.GameObject, ("Keep Playing", "KEEP PLAYING", CampPalette.Ocean),
            ("Confirm New Camp", "NEW CAMP", CampPalette.Tomato), new Vector2(236, 68), 24);
        panel.GameObject.SetActive(false);
        return root.AddComponent(new NewCampUI { fullStateControll = true, ConfirmButton = confirm, CancelButton = cancel, AskButtons = askButtons });
    }
}
