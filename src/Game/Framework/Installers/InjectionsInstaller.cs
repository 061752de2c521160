using System.Reflection;

namespace CampKeeper.Game;

/// <summary>
/// Fills the systems' fields with the offered objects when the bootstrap raises its pre-start event:
/// every field whose declared type accepts an offered object receives it, the last match winning.
/// </summary>
public sealed class InjectionsInstaller : Installer
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    object[] additionalInjections = [];

    /// <summary>Tuning assets offered besides the bootstrap's own list, after it.</summary>
    public object[] AdditionalInjections { get => additionalInjections; init => additionalInjections = value ?? []; }

    /// <inheritdoc/>
    public override int Order => 100;

    /// <summary>Defers the injection to the pre-start event, so objects offered by later installers are included.</summary>
    public override void Process() => Bootstrap.Current.GamePreStartEvent += Inject;

    /// <summary>Injects every registered system with the bootstrap's offered objects, then the additional ones.</summary>
    public void Inject()
    {
        var bootstrap = Bootstrap.Current;
        Inject(bootstrap.Systems, [.. bootstrap.itemsToInject, .. additionalInjections]);
    }

    /// <summary>Injects when both lists are given and there is at least one injection.</summary>
    public void Inject(IReadOnlyList<GameSystem> systems, IReadOnlyList<object> injections)
    {
        if (systems == null || injections == null || injections.Count == 0) return;
        Process(systems, injections);
    }

    /// <summary>The field walk: the class's own fields and the non-private fields of its bases down to <see cref="GameSystem"/>.</summary>
    /// <remarks>Null entries offer nothing (an unassigned asset must not blank a field).</remarks>
    public void Process(IReadOnlyList<GameSystem> systems, IReadOnlyList<object> injections)
    {
        foreach (var system in systems)
        {
            for (Type? type = system.GetType(); type != null && type != typeof(GameSystem).BaseType; type = type.BaseType)
            {
                bool own = type == system.GetType();
                foreach (var field in type.GetFields(InstanceFields))
                {
                    if (!own && field.IsPrivate) continue;
                    var match = LastAccepted(field.FieldType, injections);
                    if (match != null) field.SetValue(system, match);
                }
            }
        }
    }

    static object? LastAccepted(Type fieldType, IReadOnlyList<object> injections)
    {
        for (int i = injections.Count - 1; i >= 0; i--)
            if (injections[i] != null && fieldType.IsInstanceOfType(injections[i])) return injections[i];
        return null;
    }
}
