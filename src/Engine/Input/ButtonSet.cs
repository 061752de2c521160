namespace CampKeeper.Engine;

/// <summary>
/// Held, pressed and released flags for a set of buttons. A press or release is remembered until the end of the
/// next frame, so a tap that starts and ends between two frames is still seen as pressed and released once.
/// </summary>
internal sealed class ButtonSet
{
    readonly bool[] held, pressed, released;

    public ButtonSet(int count)
    {
        held = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
    }

    public void Set(int button, bool down)
    {
        if (held[button] == down) return;
        held[button] = down;
        if (down) pressed[button] = true;
        else released[button] = true;
    }

    public bool IsHeld(int button) => held[button];

    public bool WasPressed(int button) => pressed[button];

    public bool WasReleased(int button) => released[button];

    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
