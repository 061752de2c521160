namespace CampKeeper.Engine;

/// <summary>How a button looks now.</summary>
public enum ButtonState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Held down by the pointer.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
