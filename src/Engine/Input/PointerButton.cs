namespace CampKeeper.Engine;

/// <summary>The buttons of the pointer (a mouse, or a touch as the left button).</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
