using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The settings panel's two switches: each button shows its on or off icon, turns its switch over when pressed,
/// stores it and tells its listeners the new state.
/// </summary>
public sealed class SettingsUI : Component
{
    string _soundEnabledSprite = Icons.SoundOn;
    string _soundDisabledSprite = Icons.SoundOff;
    string _hapticEnabledSprite = Icons.VibrationOn;
    string _hapticDisabledSprite = Icons.VibrationOff;
    Button _soundButton;
    Button _hapticButton;
    Button _closeButton;
    SettingsData? _data;

    /// <summary>Icon of the sound button while the sound is on.</summary>
    public string SoundEnabledSprite { get => _soundEnabledSprite; init => _soundEnabledSprite = value; }

    /// <summary>Icon of the sound button while the sound is off.</summary>
    public string SoundDisabledSprite { get => _soundDisabledSprite; init => _soundDisabledSprite = value; }

    /// <summary>Icon of the vibration button while vibration is on.</summary>
    public string HapticEnabledSprite { get => _hapticEnabledSprite; init => _hapticEnabledSprite = value; }

    /// <summary>Icon of the vibration button while vibration is off.</summary>
    public string HapticDisabledSprite { get => _hapticDisabledSprite; init => _hapticDisabledSprite = value; }

    /// <summary>Turns the sound over; its image shows the icon.</summary>
    public required Button SoundButton { get => _soundButton; [MemberNotNull(nameof(_soundButton))] init => _soundButton = value; }

    /// <summary>Turns vibration over; its image shows the icon.</summary>
    public required Button HapticButton { get => _hapticButton; [MemberNotNull(nameof(_hapticButton))] init => _hapticButton = value; }

    /// <summary>Closes the panel (wired by whoever opens it).</summary>
    public required Button CloseButton { get => _closeButton; [MemberNotNull(nameof(_closeButton))] init => _closeButton = value; }

    /// <summary>Raised with the new state after the sound switch turned over.</summary>
    public event Action<bool>? OnSoundStateChanged;

    /// <summary>Raised with the new state after the vibration switch turned over.</summary>
    public event Action<bool>? OnHapticStateChanged;

    /// <summary>True while the sound is on (as stored, read when the panel started).</summary>
    public bool SoundState => Data.SoundState;

    /// <summary>True while vibration is on (as stored, read when the panel started).</summary>
    public bool HapticState => Data.HapticState;

    SettingsData Data => _data ?? throw new InvalidOperationException("The settings panel has not started yet.");

    /// <summary>Turns the sound switch over, stores it, tells the listeners and shows the new icon.</summary>
    public void SwitchSound()
    {
        Data.SwitchSound();
        OnSoundStateChanged?.Invoke(Data.SoundState);
        UpdateSoundVisual();
    }

    /// <summary>Turns the vibration switch over, stores it, tells the listeners and shows the new icon.</summary>
    public void SwitchHaptic()
    {
        Data.SwitchHaptic();
        OnHapticStateChanged?.Invoke(Data.HapticState);
        UpdateHapticVisual();
    }

    /// <summary>Shows the sound button's on or off icon.</summary>
    public void UpdateSoundVisual() => Icon(_soundButton).Sprite = Data.SoundState ? _soundEnabledSprite : _soundDisabledSprite;

    /// <summary>Shows the vibration button's on or off icon.</summary>
    public void UpdateHapticVisual() => Icon(_hapticButton).Sprite = Data.HapticState ? _hapticEnabledSprite : _hapticDisabledSprite;

    protected override void Start()
    {
        _data = new SettingsData();
        _soundButton.OnClick.AddListener(SwitchSound);
        _hapticButton.OnClick.AddListener(SwitchHaptic);
        UpdateSoundVisual();
        UpdateHapticVisual();
    }

    // the icon sits on the button's own image
    static Image Icon(Button button) => button.GameObject.GetComponent<Image>()
        ?? throw new InvalidOperationException($"The settings button '{button.Name}' has no image for its icon.");
}
