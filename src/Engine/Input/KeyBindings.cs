namespace CampKeeper.Engine;

/// <summary>
/// The key bound to each <see cref="KeyAction"/> in the running engine, starting from <see cref="Default"/>. The
/// arrow keys walk too, whatever the walking keys are bound to.
/// </summary>
public static class KeyBindings
{
    /// <summary>Every action, in the order settings list them.</summary>
    public static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    /// <summary>The key an action has until the player binds another.</summary>
    public static Key Default(KeyAction action) => action switch
    {
        KeyAction.WalkUp => Key.W,
        KeyAction.WalkLeft => Key.A,
        KeyAction.WalkDown => Key.S,
        KeyAction.WalkRight => Key.D,
        KeyAction.Pause => Key.Escape,
        KeyAction.Screenshot => Key.F2,
        _ => Key.F11,
    };

    /// <summary>The key bound to <paramref name="action"/>.</summary>
    public static Key Of(KeyAction action) => ClassWide.Of<Bound>().Keys[(int)action];

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; an action that had that key takes this one's old key, so no key does two things.</summary>
    public static void Bind(KeyAction action, Key key)
    {
        var keys = ClassWide.Of<Bound>().Keys;
        int other = Array.IndexOf(keys, key);
        if (other >= 0) keys[other] = keys[(int)action];
        keys[(int)action] = key;
    }

    /// <summary>Every action back on its default key.</summary>
    public static void Reset()
    {
        foreach (var action in Actions) ClassWide.Of<Bound>().Keys[(int)action] = Default(action);
    }

    sealed class Bound
    {
        public readonly Key[] Keys = Array.ConvertAll(Actions, Default);
    }
}
