using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using CampKeeper.Autoplay;
using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Tests;

/// <summary>
/// Class-wide state lives with the running engine (its services and <see cref="ClassWide"/>), so every engine starts
/// with its own and nothing has to reset itself. A static that can change outside it would carry one engine's state
/// into the next; this finds every one in the engine, the game, the computer player and the desktop.
/// </summary>
public sealed class ClassWideStateTests
{
    // What may stay static, each for its reason. Compiler-made caches (lambdas, switch tables) are skipped by the scan.
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["CampKeeper.Engine.EngineHost.current"] = "the running engine's own slot, the one door to all the rest",
        ["CampKeeper.Engine.EngineHost.moduleSlots"] = "numbers the module types for the process; a type has one number in every engine",
        ["CampKeeper.Engine.CallbackMasks.Cache"] = "a cache of what each component class overrides, the same in every engine",
        ["CampKeeper.Engine.PhysicsCallbacks.Cache"] = "a cache of which contact callbacks each class overrides, the same in every engine",
        ["CampKeeper.Game.GameSystemHooks.cache"] = "a cache of which hooks each game system overrides, the same in every engine",
        ["CampKeeper.Game.PlayerNumberFormat.Culture"] = "the machine's culture, read once as the process starts, like the runtime's own",
        ["CampKeeper.Desktop.Hosting.WindowLoss.runQuitHandling"] = "the X library's error handlers are one pair for the process",
        ["CampKeeper.Desktop.Hosting.WindowLoss.quitting"] = "the X library's error handlers are one pair for the process",
        ["CampKeeper.Desktop.Hosting.RaylibLog.format"] = "the window library's log callback is one for the process",
        ["CampKeeper.Desktop.Hosting.RaylibLog.Warnings"] = "the window library's log callback is one for the process",
    };

    static readonly Assembly[] Assemblies = [typeof(EngineHost).Assembly, typeof(GameConfig).Assembly, typeof(AutoplayPlayer).Assembly,
        typeof(WindowLoss).Assembly];

    [Fact]
    public void No_class_keeps_state_that_outlives_its_engine()
    {
        var found = MutableStatics().Where(member => !Allowed.ContainsKey(member)).ToList();
        Assert.True(found.Count == 0,
            "State kept outside the running engine (give it to an engine service or ClassWide, or list it with its reason): "
            + string.Join(", ", found));
    }

    [Fact]
    public void Every_allowed_static_is_still_there()
    {
        var found = MutableStatics().ToHashSet();
        Assert.Equal([], Allowed.Keys.Except(found));
    }

    /// <summary>
    /// Static fields that can be written, or that hold something that can change, named "Type.member". A settable
    /// property or an event keeps its value in such a field and is named for itself; one that forwards to the running
    /// engine keeps nothing.
    /// </summary>
    static IEnumerable<string> MutableStatics()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in Assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || (field.IsInitOnly && !IsMutable(field.FieldType, []))) continue;
                string? name = MemberName(type, field);
                if (name != null) yield return $"{type.FullName}.{name}";
            }
        }
    }

    // a property or a field-like event is named for itself; other compiler-made fields are its own caches
    static string? MemberName(Type type, FieldInfo field)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute))) return field.Name;
        if (field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)];
        return type.GetEvent(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) != null ? field.Name : null;
    }

    /// <summary>
    /// True when a value of <paramref name="type"/> can change: a collection, or one of our classes with a field that
    /// can be written or holds such a value. Arrays of unchanging values are taken as tables written only by their
    /// initialiser, and other libraries' classes that are not collections as unchanging: the scan cannot see into them.
    /// </summary>
    static bool IsMutable(Type type, HashSet<Type> seen)
    {
        if (type.IsArray) return IsMutable(type.GetElementType()!, seen);
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)) return false;
        if (IsReadOnlyCollection(type)) return type.GetGenericArguments().Any(argument => IsMutable(argument, seen));
        if (!type.IsValueType && (typeof(ICollection).IsAssignableFrom(type) || type.GetInterfaces().Any(IsCollection))) return true;
        if (!Assemblies.Contains(type.Assembly) || !seen.Add(type)) return false;
        for (var level = type; level != null && Assemblies.Contains(level.Assembly); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if ((!field.IsInitOnly && !type.IsValueType) || IsMutable(field.FieldType, seen)) return true;
        }
        return false;
    }

    // read-only views and collections that cannot change once made
    static bool IsReadOnlyCollection(Type type) =>
        type.IsGenericType && (type.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || type.Name.StartsWith("ReadOnly", StringComparison.Ordinal)
                               || type.Namespace is "System.Collections.Frozen" or "System.Collections.Immutable");

    static bool IsCollection(Type face) => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>);
}
