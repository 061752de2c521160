using System.Collections.Concurrent;
using System.Reflection;

namespace CampKeeper.Game;

/// <summary>Finds, once per class, which hooks a system class overrides, so states list only those systems.</summary>
internal static class GameSystemHooks
{
    static readonly ConcurrentDictionary<Type, GameSystemHook> cache = new();

    /// <summary>The hooks whose most-derived declaration lies below <see cref="GameSystem"/> (an intermediate class counts).</summary>
    public static GameSystemHook Of(Type systemType) => cache.GetOrAdd(systemType, Compute);

    /// <summary>True when the system's class overrides <paramref name="hook"/>.</summary>
    public static bool Overrides(IGameSystem system, GameSystemHook hook) => (Of(system.GetType()) & hook) != 0;

    static GameSystemHook Compute(Type type)
    {
        var hooks = GameSystemHook.None;
        if (Declared(type, nameof(GameSystem.OnGameStart))) hooks |= GameSystemHook.GameStart;
        if (Declared(type, nameof(GameSystem.OnStateEnter))) hooks |= GameSystemHook.StateEnter;
        if (Declared(type, nameof(GameSystem.OnInit))) hooks |= GameSystemHook.Init;
        if (Declared(type, nameof(GameSystem.OnStateExit))) hooks |= GameSystemHook.StateExit;
        if (Declared(type, nameof(GameSystem.OnGameEnd))) hooks |= GameSystemHook.GameEnd;
        if (Declared(type, nameof(GameSystem.OnUpdate))) hooks |= GameSystemHook.Update;
        if (Declared(type, nameof(GameSystem.OnLateUpdate))) hooks |= GameSystemHook.LateUpdate;
        if (Declared(type, nameof(GameSystem.OnFixedUpdate))) hooks |= GameSystemHook.FixedUpdate;
        if (Declared(type, nameof(GameSystem.OnCustomTick))) hooks |= GameSystemHook.CustomTick;
        return hooks;
    }

    static bool Declared(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public, null, Type.EmptyTypes, null);
        return method != null && method.DeclaringType != typeof(GameSystem);
    }
}
