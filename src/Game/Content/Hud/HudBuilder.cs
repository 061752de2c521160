using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The screen canvas with the UI manager and every screen, drawn in this order (later on top): the controls
/// layer with the joystick, the floating numbers, the off-screen zombie markers, the counters and the health bar, the
/// hints and their arrow, the day with its won-day panel, the cheats (only in a camp started for testing), the death
/// screen, the pause menu, the question before a new camp, the note that a save failed. The hints lie under every panel that dims the camp.
/// </summary>
internal static class HudBuilder
{
    /// <summary>Builds the canvas as a scene root; it must come before the bootstrap so its manager starts first.</summary>
    public static void Build(Scene scene, bool cheats)
    {
        var ui = scene.Create("UI");
        // the settings card and the margins round it
        ui.AddComponent(new Canvas { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 0.5f, MinimumSize = new Vector2(760, 640) });
        ui.AddComponent<UIManager>();
        var canvas = ui.Transform;
        Controls(canvas);
        HintHud.BuildBubbles(canvas);
        MarkerHud.Build(canvas);
        ResourceHud.Build(canvas);
        HealthHud.Build(canvas);
        HintHud.BuildTutorial(canvas);
        HintHud.BuildPointer(canvas);
        DayHud.Build(canvas);
        if (cheats) CheatsHud.Build(canvas);
        var death = DeathHud.Build(canvas);
        var pause = PauseMenuHud.Build(canvas);
        NewCampHud.Build(canvas, [death.NewCampButton, pause.NewCampButton]);
        SaveFailed(canvas);
    }

    /// <summary>The game screen: the joystick over the whole screen and a quiet reminder of the controls.</summary>
    static void Controls(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Game Screen", out var panel);
        var stick = UiKit.Node(panel, "Joystick", UiKit.Stretch);
        stick.AddComponent(new Joystick { HandleRange = 80, DeadZone = 0.1f, AccentColor = CampPalette.Ocean });
        UiKit.Label(panel, "Controls", UiKit.Box.At(new Vector2(1, 0), new Vector2(-20, 14), new Vector2(420, 28)),
            "Move: drag, WASD or arrows", 18, Color.White.WithAlpha(0.85f), TextAlignment.MiddleRight, bold: false, outline: 1.5f);
        root.AddComponent(new GameUIScreen { ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game] });
    }

    /// <summary>The note that progress could not be saved, at the top between the counters and the day, hidden until a write fails.</summary>
    static void SaveFailed(Transform canvas)
    {
        var note = UiKit.Panel(canvas, "Save Failed", UiKit.Box.At(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(620, 44)), CampPalette.Tomato);
        UiKit.Label(note.Transform, "Text", UiKit.Stretch, "Could not save - trying again at the next save", 22, CampPalette.Cream, outline: 1.5f);
        note.GameObject.SetActive(false);
        canvas.GameObject.AddComponent(new SaveFailedNote { Note = note.GameObject });
    }
}
