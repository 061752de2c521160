namespace CampKeeper.Engine;

/// <summary>What a rebindable key does; the gamepad keeps its own fixed layout.</summary>
public enum KeyAction
{
    WalkUp, WalkLeft, WalkDown, WalkRight, Pause, Screenshot, Fullscreen,
}
