/*
 * Builds the pause menu's objects once: a veil and three centred cards in one panel, where the
 * main card stays active and the other two start hidden. Small helpers place rows and buttons by
 * index; Build collects the buttons they return, gives each card its walking order for keys and
 * pad, and gives each button a focus frame. The finished references then go to PauseMenuUI,
 * SettingsUI and ControlsUI. The New Camp button is also read by the HUD builder, which passes it
 * to the new-camp question.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The pause menu over everything else: a veil, the main card, the settings card and the controls card, each walkable by pad and keys.</summary>
internal static class PauseMenuHud
{
    /// <summary>The project's page behind the menu's link button.</summary>
    public const string ProjectPage = "https://campkeeper.example.org/";

    static readonly Color Focus = CampPalette.Charcoal;
    /// <summary>
    /// Box.At uses this as both anchor and pivot, so a y offset runs from the card's top edge to
    /// the box's top edge and is negative going down.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Builds the pause menu on <paramref name="canvas"/>, closed; only the pause handling opens it.</summary>
    public static PauseMenuUI Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Pause Menu", out var panel);
        // Added first so that it lies under the cards; it catches the pointer, so a click beside a
        // card does not reach the screens below.
        UiKit.Panel(panel, "Veil", UiKit.Stretch, CampPalette.Charcoal.WithAlpha(0.65f), blocks: true);

        var main = Card(panel, "Menu", new Vector2(440, 600), "PAUSED");
        var m = main.Transform;
        var resume = MenuButton(m, "Resume", 0, "RESUME", CampPalette.Ocean, Color.White);
        var settingsButton = MenuButton(m, "Settings", 1, "SETTINGS", CampPalette.Sun, CampPalette.Charcoal);
        var controls = MenuButton(m, "Controls", 2, "CONTROLS", CampPalette.Sun, CampPalette.Charcoal);
        var link = MenuButton(m, "Project Page", 3, "PROJECT PAGE", CampPalette.Sky, CampPalette.Charcoal);
        // The address travels with the button itself, so PauseMenuUI gets no reference to this
        // one.
        link.GameObject.AddComponent(new OpenURLButtonComponent { Url = ProjectPage });
        var newCamp = MenuButton(m, "New Camp", 4, "NEW CAMP", CampPalette.Leaf, Color.White);
        var quit = MenuButton(m, "Quit", 5, "QUIT", CampPalette.Tomato, Color.White);
        // Squeezed between the last menu button, which ends 80 above the card's bottom, and the
        // version line, which ends at 32: this box spans 36 to 72.
        var best = UiKit.Label(m, "Best Day", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(400, 36)), "", 24, CampPalette.Charcoal, bold: false);
        UiKit.Label(m, "Version", UiKit.Box.At(Vector2.UnitX, new Vector2(-16, 6), new Vector2(240, 26)),
            $"CampKeeper {Application.Version}", 16, CampPalette.Charcoal.WithAlpha(0.6f), TextAlignment.MiddleRight);
        // Listed in the order of the column. A new button has to be added here to be walkable, and
        // to the frame loop below to show its focus.
        main.AddComponent(new MenuNavigation { Buttons = [resume, settingsButton, controls, link, newCamp, quit] });

        var card = Card(panel, "Settings", new Vector2(520, 600), "SETTINGS");
        var s = card.Transform;
        var sound = Switch(Row(s, "Sound", 0, "SOUND"), "Sound Switch", Icons.SoundOn);
        var haptic = Switch(Row(s, "Vibration", 1, "VIBRATION"), "Vibration Switch", Icons.VibrationOn);
        var (fullscreen, fullscreenLabel) = Toggle(Row(s, "Fullscreen", 2, "FULLSCREEN"), "Fullscreen Switch");
        var (quieter, volume, louder) = Stepper(Row(s, "Volume", 3, "VOLUME"), "Quieter", "Louder");
        var (smaller, scale, larger) = Stepper(Row(s, "Text Size", 4, "TEXT SIZE"), "Smaller", "Larger");
        var (visits, visitsLabel) = Toggle(Row(s, "Camera Visits", 5, "CAMERA VISITS"), "Camera Visits Switch");
        var back = BackButton(s);
        // SettingsUI gets sound, vibration and Back; the other controls on this card are handed to
        // PauseMenuUI at the end.
        var settings = card.AddComponent(new SettingsUI { SoundButton = sound, HapticButton = haptic, CloseButton = back });
        card.AddComponent(new MenuNavigation { Buttons = [sound, haptic, fullscreen, quieter, louder, smaller, larger, visits, back] });

        var (controlsCard, keys, controlsBack) = ControlsCard(panel);
        // Sound and vibration are left out because they get a wider frame below; a second
        // FocusFrame call would add another frame and replace the button's SelectionMark.
        foreach (var button in new[] { resume, settingsButton, controls, link, newCamp, quit, fullscreen, quieter, louder, smaller, larger, visits, back })
            UiKit.FocusFrame(button, Focus);
        // Reads the list that ControlsCard put in its MenuNavigation, so key buttons, Reset and
        // Back are framed without being named here.
        foreach (var button in controlsCard.GetComponent<MenuNavigation>()!.Buttons) UiKit.FocusFrame(button, Focus);
        // round the switches' tiles, not the icons on them
        UiKit.FocusFrame(sound, Focus, gap: 12);
        // The icon reaches 26 from its centre, so the frame's inner edge lies at 26 + 12 = 38,
        // outside the 72 by 60 tile (36 and 30). The default gap of 6 would give 32 and cut across
        // the tile's sides.
        UiKit.FocusFrame(haptic, Focus, gap: 12);
        card.SetActive(false);
        controlsCard.SetActive(false);
        // Only the panel is hidden, not the root that carries PauseMenuUI. The main card keeps its
        // own active flag, so showing the panel brings up that card alone.
        panel.GameObject.SetActive(false);

        // Sets no StatesToOpenWith, unlike the HUD screens that open with the Game state.
        return root.AddComponent(new PauseMenuUI
        {
            fullStateControll = true,
            MainCard = main, SettingsCard = card, ResumeButton = resume, SettingsButton = settingsButton, QuitButton = quit,
            NewCampButton = newCamp, BestDayLabel = best,
            Settings = settings, FullscreenButton = fullscreen, FullscreenLabel = fullscreenLabel,
            VolumeDownButton = quieter, VolumeUpButton = louder, VolumeLabel = volume,
            ScaleDownButton = smaller, ScaleUpButton = larger, ScaleLabel = scale, VisitsButton = visits, VisitsLabel = visitsLabel,
            ControlsButton = controls, ControlsCard = controlsCard, ControlsBackButton = controlsBack, Controls = keys,
        });
    }

    /// <summary>The rebindable actions' names on the controls card, in <see cref="KeyBindings.Actions"/> order.</summary>
    static readonly string[] ActionNames = ["WALK UP", "WALK LEFT", "WALK DOWN", "WALK RIGHT", "PAUSE", "SCREENSHOT", "FULLSCREEN"];

    /// <summary>What the mouse, the gamepad and the fixed keys do, under the bindings.</summary>
    static readonly string[] FixedLines =
    [
        "The arrow keys walk too; so do a drag and the left stick.",
        "Menus: arrows, D-pad or stick; Enter, Space or A press.",
        "Esc or B steps back. Buy by standing still on a pad.",
    ];

    /// <summary>
    /// Button i belongs to ActionNames[i], so the names must match KeyBindings.Actions in order and
    /// number. Back is returned apart from ControlsUI because PauseMenuUI takes it.
    /// </summary>
    static (GameObject, ControlsUI, Button) ControlsCard(Transform panel)
    {
        var card = Card(panel, "Controls", new Vector2(620, 600), "CONTROLS");
        var keys = new Button[ActionNames.Length];
        for (int i = 0; i < ActionNames.Length; i++)
        {
            // Rows are 38 high and 44 apart: the seventh (i = 6) starts at -354 and ends at -392,
            // 14 above the fixed lines. An eighth would run from -398 to -436 and overlap them.
            float y = -90 - 44 * i;
            UiKit.Label(card.Transform, ActionNames[i], UiKit.Box.At(Top, new Vector2(-120, y), new Vector2(300, 38)), ActionNames[i], 22, CampPalette.Charcoal, TextAlignment.MiddleLeft);
            keys[i] = UiKit.Button(card.Transform, ActionNames[i] + " Key", UiKit.Box.At(Top, new Vector2(170, y), new Vector2(180, 38)), "", CampPalette.Ocean, Color.White, 20);
        }
        // The third line ends at -406 - 60 - 28 = -494; the buttons below reach up to -516 on this
        // 600 high card.
        for (int i = 0; i < FixedLines.Length; i++)
            UiKit.Label(card.Transform, "Line " + (i + 1), UiKit.Box.At(Top, new Vector2(0, -406 - 30 * i), new Vector2(580, 28)), FixedLines[i], 17, CampPalette.Charcoal);
        var reset = UiKit.Button(card.Transform, "Reset Keys", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(-140, 24), new Vector2(250, 60)), "RESET KEYS", CampPalette.Sun, CampPalette.Charcoal, 24);
        var back = UiKit.Button(card.Transform, "Back", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(140, 24), new Vector2(250, 60)), "BACK", CampPalette.Ocean, Color.White, 28);
        var ui = card.AddComponent(new ControlsUI { KeyButtons = keys, ResetButton = reset });
        card.AddComponent(new MenuNavigation { Buttons = [.. keys, reset, back] });
        return (card, ui, back);
    }

    static Button BackButton(Transform card) =>
        UiKit.Button(card, "Back", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(280, 60)), "BACK", CampPalette.Ocean, Color.White, 28);

    // a button at the row's right end whose caption says ON or OFF
    static (Button, Text) Toggle(Transform row, string name)
    {
        var button = UiKit.Button(row, name, RightEnd(new Vector2(120, 48)), "", CampPalette.Ocean, Color.White, 24);
        // UiKit.Button adds the caption as its first child, and the focus frame comes later, so
        // child 0 is the caption's Text.
        return (button, button.Transform.GetChild(0).GameObject.GetComponent<Text>()!);
    }

    // "-", the value and "+" at the row's right end
    static (Button, Text, Button) Stepper(Transform row, string down, string up)
    {
        // Measured from the row's right edge, "+" covers 10 to 58, the value 62 to 150 and "-" 160
        // to 208. The tuple is returned left to right, the reverse of the building order.
        var more = UiKit.Button(row, up, RightEnd(new Vector2(48, 48)), "+", CampPalette.Sun, CampPalette.Charcoal, 30);
        var value = UiKit.Label(row, "Value", UiKit.Box.At(new Vector2(1, 0.5f), new Vector2(-62, 0), new Vector2(88, 48)), "100%", 24, CampPalette.Charcoal);
        var less = UiKit.Button(row, down, UiKit.Box.At(new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(48, 48)), "-", CampPalette.Sun, CampPalette.Charcoal, 30);
        return (less, value, more);
    }

    static GameObject Card(Transform panel, string name, Vector2 size, string title)
    {
        var card = UiKit.Panel(panel, name, UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, size), CampPalette.HudLight, blocks: true);
        // The title ends 84 below the card's top, so content on a card has to start lower than
        // that.
        UiKit.Label(card.Transform, "Title", UiKit.Box.At(Top, new Vector2(0, -24), new Vector2(size.X - 40, 60)), title, 44, CampPalette.Charcoal);
        return card.GameObject;
    }

    /// <summary>
    /// Buttons are 60 high with gaps of 12: index 0 starts at -100 and index 5 at -460, ending at
    /// -520. An index of 6 would end at -592 and cover the best-day line.
    /// </summary>
    static Button MenuButton(Transform card, string name, int index, string caption, Color color, Color captionColor) =>
        UiKit.Button(card, name, UiKit.Box.At(Top, new Vector2(0, -100 - 72 * index), new Vector2(340, 60)), caption, color, captionColor, 28);

    // a labelled strip of the settings card; its control sits at the right end
    static Transform Row(Transform card, string name, int index, string caption)
    {
        // Strips are 60 high with gaps of 8: index 5 starts at -436 and ends at -496, 20 above the
        // Back button.
        var row = UiKit.Panel(card, name, UiKit.Box.At(Top, new Vector2(0, -96 - 68 * index), new Vector2(460, 60)), Color.White.WithAlpha(0.55f));
        UiKit.Label(row.Transform, "Caption", UiKit.Box.At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(240, 48)), caption, 24, CampPalette.Charcoal, TextAlignment.MiddleLeft);
        return row.Transform;
    }

    // an icon button on a dark tile, so the light icons read on the light card
    static Button Switch(Transform row, string name, string icon)
    {
        var tile = UiKit.Panel(row, name + " Tile", RightEnd(new Vector2(72, 60)), CampPalette.Charcoal.WithAlpha(0.85f));
        return UiKit.IconButton(tile.Transform, name, UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(52, 52)), icon);
    }

    /// <summary>
    /// The pivot is on the right edge too, so a wider control grows leftward and keeps its margin
    /// of 10.
    /// </summary>
    static UiKit.Box RightEnd(Vector2 size) => UiKit.Box.At(new Vector2(1, 0.5f), new Vector2(-10, 0), size);
}
