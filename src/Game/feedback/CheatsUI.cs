using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The cheat panel: a toggle that shows a panel with the scrap and skip-timer buttons.</summary>
public sealed class CheatsUI : UIScreen
{
    Button addTrashButton = null!;
    Button skipTimerButton = null!;
    GameObject root = null!;
    Button openToggle = null!;

    /// <summary>Adds scrap to the wallet.</summary>
    public Button AddTrashButton { get => addTrashButton; init => addTrashButton = value; }

    /// <summary>Skips the countdown to the next wave.</summary>
    public Button SkipTimerButton { get => skipTimerButton; init => skipTimerButton = value; }

    /// <summary>The panel holding the two cheat buttons.</summary>
    public GameObject Root { get => root; init => root = value; }

    /// <summary>The button that shows and hides <see cref="Root"/>.</summary>
    public Button OpenToggle { get => openToggle; init => openToggle = value; }
}
