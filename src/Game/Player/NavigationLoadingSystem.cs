using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Builds the walkable areas settlers and zombies use when a run starts, and again on request.</summary>
public sealed class NavigationLoadingSystem : GameSystem
{
    /// <summary>Listens for rebuild requests, then builds.</summary>
    public override void OnInit()
    {
        SignalHub.Get<NavigationUpdateSignal>().AddListener(UpdateNavigation);
        UpdateNavigation();
    }

    /// <summary>Rebuilds every active navigation surface of the level, one after another.</summary>
    public void UpdateNavigation()
    {
        foreach (var surface in Scene.Current.FindAll<NavSurface>())
            if (surface.IsActiveAndEnabled) surface.BuildNavMesh();
    }
}
