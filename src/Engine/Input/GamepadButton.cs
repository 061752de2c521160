namespace CampKeeper.Engine;

/// <summary>The gamepad buttons the game can read, named by where they sit.</summary>
public enum GamepadButton
{
    /// <summary>The lowest of the four face buttons.</summary>
    FaceDown,
    /// <summary>The right face button.</summary>
    FaceRight,
    /// <summary>The left face button.</summary>
    FaceLeft,
    /// <summary>The highest face button.</summary>
    FaceUp,
    LeftShoulder,
    RightShoulder,
    Select,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
