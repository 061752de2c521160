using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The controls card's key buttons: each shows the key bound to its action; pressing one listens for the next key,
/// which becomes that action's (stored with the settings); Esc gives up listening, unless it is the pause key being
/// bound. The reset button puts every default back.
/// </summary>
public sealed class ControlsUI : Component
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    int listeningFrame = -1;
    KeyAction? listening;

    /// <summary>One button per action, in <see cref="KeyBindings.Actions"/> order; each button's first child holds its caption.</summary>
    public required Button[] KeyButtons { get; init; }

    /// <summary>Puts every action back on its default key.</summary>
    public required Button ResetButton { get; init; }

    /// <summary>True while a button waits for the key to bind.</summary>
    public bool Listening => listening != null;

    /// <summary>Listens for the key to bind to <paramref name="action"/>.</summary>
    public void Listen(KeyAction action)
    {
        listening = action;
        // the press that chose the button is not the key
        listeningFrame = Time.FrameCount;
        Caption(action).Value = "PRESS A KEY";
    }

    protected override void Start()
    {
        foreach (var action in KeyBindings.Actions) KeyButtons[(int)action].OnClick.AddListener(() => Listen(action));
        ResetButton.OnClick.AddListener(() =>
        {
            KeyBindings.Reset();
            KeyBindingSettings.Save();
            listening = null;
            ShowAll();
        });
        ShowAll();
    }

    protected override void OnEnable()
    {
        listening = null;
        if (KeyButtons.Length > 0) ShowAll();
    }

    protected override void Update()
    {
        if (listening is not KeyAction action || Time.FrameCount == listeningFrame) return;
        foreach (var key in AllKeys)
        {
            if (!Input.WasKeyPressed(key)) continue;
            if (key != Key.Escape || action == KeyAction.Pause)
            {
                KeyBindings.Bind(action, key);
                KeyBindingSettings.Save();
            }
            listening = null;
            ShowAll();
            return;
        }
    }

    void ShowAll()
    {
        foreach (var action in KeyBindings.Actions) Caption(action).Value = KeyBindingSettings.Name(KeyBindings.Of(action));
    }

    Text Caption(KeyAction action) => KeyButtons[(int)action].Transform.GetChild(0).GameObject.GetComponent<Text>()!;
}
