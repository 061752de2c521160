using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Declares one game state in the scene: the state holds the game systems found at and below this object.</summary>
public sealed class GameStateComponent : Component
{
    GameStateID id;
    bool useAdditionalStates;
    GameStateID[] additionalStatesInTheBegining = [];
    GameStateID[] additionalStatesInTheEnd = [];
    readonly List<string> systemNames = new();
    GameState? state;

    /// <summary>The state's identifier.</summary>
    public GameStateID ID { get => id; init => id = value; }

    /// <summary>Whether other states are joined into this one.</summary>
    public bool UseAdditionalStates { get => useAdditionalStates; init => useAdditionalStates = value; }

    /// <summary>States dispatched before this state's own systems.</summary>
    public GameStateID[] AdditionalStatesInTheBegining { get => additionalStatesInTheBegining; init => additionalStatesInTheBegining = value ?? []; }

    /// <summary>States dispatched after this state's own systems.</summary>
    public GameStateID[] AdditionalStatesInTheEnd { get => additionalStatesInTheEnd; init => additionalStatesInTheEnd = value ?? []; }

    /// <summary>Class names of the state's systems, for display.</summary>
    public IReadOnlyList<string> SystemNames => systemNames;

    /// <summary>Builds the state from the switched-on objects at and below this one, depth first, parent before children.</summary>
    /// <remarks>Every system of a visited object joins, in component order, so none is silently left without hooks.</remarks>
    public GameState CreateState()
    {
        var systems = new List<GameSystem>();
        Collect(GameObject, systems);
        state = new GameState(id, systems);
        systemNames.Clear();
        systemNames.AddRange(systems.Select(system => system.GetType().Name));
        return state;
    }

    /// <summary>The built state, building it on the first call.</summary>
    public GameState GetState() => state ?? CreateState();

    static void Collect(GameObject node, List<GameSystem> systems)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        node.GetComponents(systems);
        foreach (var child in node.Transform.Children) Collect(child.GameObject, systems);
    }
}
