/*
 * Assembles the pause menu as a tree of UI objects and wires it to the components that run it.
 * Build makes a panel with a veil and two cards, fills the cards through small layout helpers that
 * count down from the top edge or in from the right edge, and collects the controls as it goes.
 * SettingsUI and one MenuNavigation per card receive their buttons on the way; PauseMenuUI comes
 * last, on the root, because it takes references to both cards and to SettingsUI.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The pause menu over everything else: a veil, the main card and the settings card, each walkable by pad and keys.</summary>
internal static class PauseMenuHud
{
    /// <summary>The project's page behind the menu's link button.</summary>
    public const string ProjectPage = "https://campkeeper.example.org/";

    static readonly Color Focus = CampPalette.Charcoal;
    /// <summary>
    /// Anchor at the middle of a parent's top edge. Y grows upward, so the offsets used with it are
    /// negative to go down into the card.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Builds the pause menu on <paramref name="canvas"/>, closed; only the pause handling opens it.</summary>
    public static PauseMenuUI Build(Transform canvas)
    {
        var root = UiKit.ScreenRoot(canvas, "Pause Menu", out var panel);
        UiKit.Panel(panel, "Veil", UiKit.Stretch, CampPalette.Charcoal.WithAlpha(0.65f), blocks: true);

        var main = Card(panel, "Menu", new Vector2(440, 600), "PAUSED");
        var m = main.Transform;
        var resume = MenuButton(m, "Resume", 0, "RESUME", CampPalette.Ocean, Color.White);
        var settingsButton = MenuButton(m, "Settings", 1, "SETTINGS", CampPalette.Sun, CampPalette.Charcoal);
        var link = MenuButton(m, "Project Page", 2, "PROJECT PAGE", CampPalette.Sky, CampPalette.Charcoal);
        // The link carries its own component with the address, which is why this button is not
        // among those handed to PauseMenuUI below.
        link.GameObject.AddComponent(new OpenURLButtonComponent { Url = ProjectPage });
        var newCamp = MenuButton(m, "New Camp", 3, "NEW CAMP", CampPalette.Leaf, Color.White);
        var quit = MenuButton(m, "Quit", 4, "QUIT", CampPalette.Tomato, Color.White);
        var best = UiKit.Label(m, "Best Day", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(400, 36)), "", 24, CampPalette.Charcoal, bold: false);
        // Vector2.UnitX is (1, 0), so as an anchor it means the bottom right corner; the offset
        // moves the text 16 in and 6 up.
        UiKit.Label(m, "Version", UiKit.Box.At(Vector2.UnitX, new Vector2(-16, 6), new Vector2(240, 26)),
            $"CampKeeper {Application.Version}", 16, CampPalette.Charcoal.WithAlpha(0.6f), TextAlignment.MiddleRight);
        // The list follows the buttons from top to bottom, matching the indexes 0 to 4 they were
        // placed with. A button added to the card needs an entry here as well.
        main.AddComponent(new MenuNavigation { Buttons = [resume, settingsButton, link, newCamp, quit] });

        var card = Card(panel, "Settings", new Vector2(520, 560), "SETTINGS");
        var s = card.Transform;
        var sound = Switch(Row(s, "Sound", 0, "SOUND"), "Sound Switch", Icons.SoundOn);
        var haptic = Switch(Row(s, "Vibration", 1, "VIBRATION"), "Vibration Switch", Icons.VibrationOn);
        var fullscreenRow = Row(s, "Fullscreen", 2, "FULLSCREEN");
        var fullscreen = UiKit.Button(fullscreenRow, "Fullscreen Switch", RightEnd(new Vector2(120, 52)), "", CampPalette.Ocean, Color.White, 24);
        // Takes the caption's Text from the button's first child, so this depends on the order in
        // which UiKit.Button adds its children. The caption starts empty and the Text goes to
        // PauseMenuUI as FullscreenLabel.
        var fullscreenLabel = fullscreen.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        var volumeRow = Row(s, "Volume", 3, "VOLUME");
        var louder = UiKit.Button(volumeRow, "Louder", RightEnd(new Vector2(52, 52)), "+", CampPalette.Sun, CampPalette.Charcoal, 32);
        var volume = UiKit.Label(volumeRow, "Level", UiKit.Box.At(new Vector2(1, 0.5f), new Vector2(-64, 0), new Vector2(92, 52)), "100%", 26, CampPalette.Charcoal);
        // Louder sits at -10 and this button at -168, both 52 wide, which leaves 158 - 52 = 106
        // between them for the 92 wide level text.
        var quieter = UiKit.Button(volumeRow, "Quieter", UiKit.Box.At(new Vector2(1, 0.5f), new Vector2(-168, 0), new Vector2(52, 52)), "-", CampPalette.Sun, CampPalette.Charcoal, 32);
        var back = UiKit.Button(s, "Back", UiKit.Box.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(280, 64)), "BACK", CampPalette.Ocean, Color.White, 28);
        // SettingsUI gets just the two switches and the back button. The fullscreen and volume
        // controls lie on the same card but are handed to PauseMenuUI.
        var settings = card.AddComponent(new SettingsUI { SoundButton = sound, HapticButton = haptic, CloseButton = back });
        // Quieter stands before louder, the reverse of their creation, because it is the left one
        // of the two on screen.
        card.AddComponent(new MenuNavigation { Buttons = [sound, haptic, fullscreen, quieter, louder, back] });
        foreach (var button in new[] { resume, settingsButton, link, newCamp, quit, fullscreen, quieter, louder, back })
            UiKit.FocusFrame(button, Focus);
        // round the switches' tiles, not the icons on them
        UiKit.FocusFrame(sound, Focus, gap: 12);
        UiKit.FocusFrame(haptic, Focus, gap: 12);
        // With the settings card off and the main card left on, switching the panel on shows the
        // main card alone. The panel is switched off rather than the root, which holds
        // PauseMenuUI.
        card.SetActive(false);
        panel.GameObject.SetActive(false);

        return root.AddComponent(new PauseMenuUI
        {
            fullStateControll = true,
            MainCard = main, SettingsCard = card, ResumeButton = resume, SettingsButton = settingsButton, QuitButton = quit,
            NewCampButton = newCamp, BestDayLabel = best,
            Settings = settings, FullscreenButton = fullscreen, FullscreenLabel = fullscreenLabel,
            VolumeDownButton = quieter, VolumeUpButton = louder, VolumeLabel = volume,
        });
    }

    static GameObject Card(Transform panel, string name, Vector2 size, string title)
    {
        var card = UiKit.Panel(panel, name, UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, size), CampPalette.HudLight, blocks: true);
        UiKit.Label(card.Transform, "Title", UiKit.Box.At(Top, new Vector2(0, -24), new Vector2(size.X - 40, 60)), title, 44, CampPalette.Charcoal);
        return card.GameObject;
    }

    /// <summary>
    /// Places a button by its index: 0 lies at -110, 4 at -110 - 336 = -446. The step of 84 against
    /// a height of 64 leaves a gap of 20.
    /// </summary>
    static Button MenuButton(Transform card, string name, int index, string caption, Color color, Color captionColor) =>
        UiKit.Button(card, name, UiKit.Box.At(Top, new Vector2(0, -110 - 84 * index), new Vector2(340, 64)), caption, color, captionColor, 28);

    // a labelled strip of the settings card; its control sits at the right end
    static Transform Row(Transform card, string name, int index, string caption)
    {
        // Rows step by the same 84 but are 72 high, so 12 stays free between them; the fourth row
        // lies at -100 - 252 = -352.
        var row = UiKit.Panel(card, name, UiKit.Box.At(Top, new Vector2(0, -100 - 84 * index), new Vector2(460, 72)), Color.White.WithAlpha(0.55f));
        UiKit.Label(row.Transform, "Caption", UiKit.Box.At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(220, 52)), caption, 26, CampPalette.Charcoal, TextAlignment.MiddleLeft);
        return row.Transform;
    }

    // an icon button on a dark tile, so the light icons read on the light card
    static Button Switch(Transform row, string name, string icon)
    {
        // The tile is 72 by 60 round an icon of 52 by 52, leaving 10 at the sides and 4 above and
        // below. The wider focus gap of the switches in Build goes with these sizes.
        var tile = UiKit.Panel(row, name + " Tile", RightEnd(new Vector2(72, 60)), CampPalette.Charcoal.WithAlpha(0.85f));
        return UiKit.IconButton(tile.Transform, name, UiKit.Box.At(new Vector2(0.5f), Vector2.Zero, new Vector2(52, 52)), icon);
    }

    static UiKit.Box RightEnd(Vector2 size) => UiKit.Box.At(new Vector2(1, 0.5f), new Vector2(-10, 0), size);
}
