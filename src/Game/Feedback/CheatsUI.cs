using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The tester's cheat panel: a toggle that shows and hides a panel with the scrap and skip-timer buttons.</summary>
public sealed class CheatsUI : UIScreen
{
    Button addTrashButton;
    Button skipTimerButton;
    GameObject root;
    Button openToggle;

    /// <summary>Adds scrap to the wallet.</summary>
    public required Button AddTrashButton { get => addTrashButton; [MemberNotNull(nameof(addTrashButton))] init => addTrashButton = value; }

    /// <summary>Skips the countdown to the next wave.</summary>
    public required Button SkipTimerButton { get => skipTimerButton; [MemberNotNull(nameof(skipTimerButton))] init => skipTimerButton = value; }

    /// <summary>The panel holding the two cheat buttons.</summary>
    public required GameObject Root { get => root; [MemberNotNull(nameof(root))] init => root = value; }

    /// <summary>The button that shows and hides <see cref="Root"/>.</summary>
    public required Button OpenToggle { get => openToggle; [MemberNotNull(nameof(openToggle))] init => openToggle = value; }

    /// <summary>Wires the toggle to show and hide the panel.</summary>
    public override void Subscribe() => openToggle.OnClick.AddListener(OnToggleClicked);

    /// <summary>Shows the panel when it is hidden and hides it when it shows.</summary>
    public void OnToggleClicked() => root.SetActive(!root.ActiveSelf);
}
