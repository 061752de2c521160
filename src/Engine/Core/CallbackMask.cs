using System.Collections.Concurrent;
using System.Reflection;

namespace CampKeeper.Engine;

/// <summary>Which per-frame and application callbacks a component class overrides.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Application = 8,
}

/// <summary>Finds, once per class, which callbacks it overrides so the loop calls nobody in vain.</summary>
internal static class CallbackMasks
{
    static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= CallbackMask.FixedUpdate;
        if (Overrides(type, nameof(Component.Update))) mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, nameof(Component.OnApplicationPause), typeof(bool))
            || Overrides(type, nameof(Component.OnApplicationFocus), typeof(bool))
            || Overrides(type, nameof(Component.OnApplicationQuit)))
            mask |= CallbackMask.Application;
        return mask;
    }

    /// <summary>True when a class below Component declares the method (an intermediate override counts).</summary>
    public static bool Overrides(Type type, string name, params Type[] parameters) =>
        Overrides(type, typeof(Component), name, parameters);

    /// <summary>True when some class between <paramref name="type"/> and <paramref name="root"/> declares the method.</summary>
    public static bool Overrides(Type type, Type root, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, parameters, null);
        return method != null && method.DeclaringType != root;
    }
}
