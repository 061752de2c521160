using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Framework;

/// <summary>Builds small framework scenes: a UI manager, a bootstrap with its installers, state objects with systems.</summary>
internal static class FrameworkScene
{
    /// <summary>The UI manager root, then the bootstrap root with the state, player-data and injection installers.</summary>
    public static Bootstrap AddBootstrap(Scene scene, GameStateID[] launch, GameConfig? config = null,
        object[]? additionalInjections = null, bool withPlayerData = true, bool withUiManager = true)
    {
        if (withUiManager) scene.Create("UI").AddComponent<UIManager>();
        var root = scene.Create("Bootstrap");
        var bootstrap = root.AddComponent(new Bootstrap { gameConfig = config ?? new GameConfig() });
        root.AddComponent(new GameStateInstaller { UseArray = true, GameStatesOrder = launch });
        if (withPlayerData) root.AddComponent<PlayerDataInstaller>();
        root.AddComponent(new InjectionsInstaller { AdditionalInjections = additionalInjections ?? [] });
        return bootstrap;
    }

    /// <summary>A state object with each system on its own child, in order.</summary>
    public static GameObject AddState(Scene scene, GameStateID id, params GameSystem[] systems) =>
        AddState(scene, new GameStateComponent { ID = id }, systems);

    /// <summary>A state object built from a configured component, with each system on its own child.</summary>
    public static GameObject AddState(Scene scene, GameStateComponent state, params GameSystem[] systems)
    {
        var root = scene.Create(state.ID + " state");
        root.AddComponent(state);
        foreach (var system in systems)
            new GameObject(system.GetType().Name, root.Transform).AddComponent(system);
        return root;
    }

    /// <summary>A screen with its panel as first child.</summary>
    public static T AddScreen<T>(Scene scene, T screen) where T : UIScreen
    {
        var root = scene.Create(typeof(T).Name);
        _ = new GameObject("Panel", root.Transform);
        return root.AddComponent(screen);
    }
}
