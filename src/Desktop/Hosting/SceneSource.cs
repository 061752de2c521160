using CampKeeper.Engine;

namespace CampKeeper.Desktop.Hosting;

/// <summary>Builds the builder of the scene the executable runs, once the engine exists.</summary>
internal delegate Action<Scene> SceneSource(EngineHost host, LaunchOptions options);
