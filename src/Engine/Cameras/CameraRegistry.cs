namespace CampKeeper.Engine;

/// <summary>The enabled cameras of the running engine in the order they were switched on.</summary>
internal sealed class CameraRegistry : EngineModule
{
    protected internal override int Order => ModuleOrder.Cameras;

    public readonly List<Camera> Cameras = new();

    public static CameraRegistry Instance => EngineHost.Current.GetModule<CameraRegistry>();

    protected internal override void SceneUnloaded() => Cameras.Clear();
}
