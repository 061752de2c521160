namespace CampKeeper.Engine;

/// <summary>
/// The running engine's class-wide state: component registries, singletons, screen tables, signals. A class keeps
/// such state here instead of in a static field, so every engine starts with its own, empty copy and nothing has
/// to reset itself. The value's type is its key and it is made on first use:
/// <code>public static HashSet&lt;CharacterComponent&gt; Hashset => ClassWide.Of&lt;HashSet&lt;CharacterComponent&gt;&gt;();</code>
/// A class that keeps a value of a general type (a dictionary, a slot) declares a small nested class for it, so
/// that its key is its own.
/// </summary>
public sealed class ClassWide
{
    readonly Dictionary<Type, object> values = new();

    /// <summary>The running engine's one <typeparamref name="T"/>.</summary>
    public static T Of<T>() where T : class, new() => EngineHost.Current.ClassWide.Get<T>();

    /// <summary>The running engine's <typeparamref name="T"/> if it has made one; null too when no engine runs.</summary>
    public static T? Find<T>() where T : class =>
        EngineHost.Running?.ClassWide.values.GetValueOrDefault(typeof(T)) as T;

    T Get<T>() where T : class, new()
    {
        if (values.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = new T();
        values.Add(typeof(T), made);
        return made;
    }
}
