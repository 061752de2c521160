using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The day's panel in the top-right corner (the top centre is kept clear for the gate): the "DAY" pill, the
/// countdown and the raid bar under it, the wave warning and the wave-complete summary in the middle. Only the
/// day pill shows at first; the day cycle shows the rest.
/// </summary>
internal static class DayHud
{
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Corner = new(1, 1);

    /// <summary>Builds the attack screen on <paramref name="canvas"/>.</summary>
    public static AttackUIScreen Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Attack Screen", out var panel);
        var day = UiKit.Panel(panel, "Day", UiKit.Box.At(Corner, new Vector2(-24, -22), new Vector2(190, 66)), CampPalette.Sun);
        var dayText = UiKit.Label(day.Transform, "Day Text", UiKit.Stretch, "DAY 1", 36, CampPalette.Charcoal);

        var timerRoot = UiKit.Panel(panel, "Attack Timer", UiKit.Box.At(Corner, new Vector2(-24, -98), new Vector2(190, 64)), CampPalette.HudPanel);
        UiKit.Label(timerRoot.Transform, "Caption", UiKit.Box.At(Top, new Vector2(0, -4), new Vector2(190, 22)), "NEXT WAVE IN", 16, CampPalette.Cream);
        var attackTime = UiKit.Label(timerRoot.Transform, "Time", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(190, 38)), "", 32, CampPalette.Cream);
        timerRoot.GameObject.SetActive(false);

        var raid = RaidBar(panel);
        var wave = UiKit.Label(panel, "Wave Label", UiKit.Box.At(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(760, 70)),
            "ZOMBIES ARE COMING!", 48, CampPalette.Tomato, outline: 3);
        wave.GameObject.SetActive(false);

        var complete = WaveComplete(panel, out var button, out var scrap, out var kills, out var days);
        return root.AddComponent(new AttackUIScreen
        {
            RaidTimer = raid, WaveLabel = wave.GameObject, CompleteRoot = complete, CompleteButton = button, DayText = dayText,
            ScrapCollected = scrap, ZombieKilled = kills, DaysSurvived = days, AttackTimerRoot = timerRoot.GameObject, AttackTime = attackTime,
            ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game],
        });
    }

    /// <summary>The raid progress bar under the day pill, hidden until a raid is on.</summary>
    static RectProgressBar RaidBar(Transform panel)
    {
        var frame = UiKit.Panel(panel, "Raid Timer", UiKit.Box.At(Corner, new Vector2(-24, -172), new Vector2(260, 40)), CampPalette.HudPanel);
        UiKit.Label(frame.Transform, "Caption", UiKit.Box.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(70, 30)), "RAID", 18, CampPalette.Cream, TextAlignment.MiddleLeft);
        var track = UiKit.Panel(frame.Transform, "Track", new UiKit.Box(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(32, 0), new Vector2(-84, -16)), CampPalette.Charcoal);
        var fill = UiKit.Panel(track.Transform, "Fill", UiKit.Stretch, CampPalette.Tangerine);
        var bar = frame.GameObject.AddComponent(new RectProgressBar { ProgressBarImage = fill, Orientation = ProgressBarOrientation.LeftRight });
        frame.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>The summary shown when a wave is won, with its three figures and the button to the next day.</summary>
    static GameObject WaveComplete(Transform panel, out Button next, out Text scrap, out Text kills, out Text days)
    {
        var shade = UiKit.Panel(panel, "Wave Complete", UiKit.Stretch, CampPalette.Charcoal.WithAlpha(0.45f), blocks: true);
        var card = UiKit.Panel(shade.Transform, "Card", UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(520, 380)), CampPalette.HudLight, blocks: true);
        var c = card.Transform;
        var ribbon = UiKit.Panel(c, "Ribbon", UiKit.Box.At(Top, new Vector2(0, 28), new Vector2(440, 70)), CampPalette.Leaf);
        UiKit.Label(ribbon.Transform, "Title", UiKit.Stretch, "DAY SURVIVED!", 38, Color.White, outline: 2);
        // the figures are the wallet and the count of every day, so the captions say so
        scrap = Row(c, "Scrap in wallet", -110);
        kills = Row(c, "Zombies killed in all", -165);
        days = Row(c, "Days survived", -220);
        next = UiKit.Button(c, "Next Day", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(280, 70)), "NEXT DAY", CampPalette.Ocean, Color.White, 30);
        // Enter, Space or the pad's A press it, as in the pause menu
        UiKit.FocusFrame(next, CampPalette.Charcoal);
        shade.GameObject.AddComponent(new MenuNavigation { Buttons = [next] });
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    static Text Row(Transform card, string caption, float y)
    {
        UiKit.Label(card, caption, UiKit.Box.At(Top, new Vector2(-70, y), new Vector2(300, 44)), caption, 26, CampPalette.Charcoal, TextAlignment.MiddleLeft, bold: false);
        return UiKit.Label(card, caption + " Figure", UiKit.Box.At(Top, new Vector2(170, y), new Vector2(120, 44)), "0", 30, CampPalette.Charcoal, TextAlignment.MiddleRight);
    }
}
