using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The question before a new camp: a card over the death screen or the pause menu, opened by their NEW CAMP
/// buttons, with NEW CAMP to start over and KEEP PLAYING to go back.
/// </summary>
public sealed class NewCampUI : UIScreen
{
    Button confirmButton;
    Button cancelButton;
    Button[] askButtons = [];

    /// <summary>Starts the new camp.</summary>
    public required Button ConfirmButton { get => confirmButton; [MemberNotNull(nameof(confirmButton))] init => confirmButton = value; }

    /// <summary>Closes the question.</summary>
    public required Button CancelButton { get => cancelButton; [MemberNotNull(nameof(cancelButton))] init => cancelButton = value; }

    /// <summary>The buttons that ask the question: NEW CAMP on the death screen and in the pause menu.</summary>
    public Button[] AskButtons { get => askButtons; init => askButtons = value ?? []; }

    /// <summary>True while the question shows.</summary>
    public bool IsOpen => Screen.ActiveSelf;

    /// <inheritdoc/>
    public override void Subscribe()
    {
        foreach (var ask in askButtons) ask.OnClick.AddListener(Open);
        cancelButton.OnClick.AddListener(Close);
    }
}
