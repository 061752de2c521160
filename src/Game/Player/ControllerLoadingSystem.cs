using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Points the survivor's virtual camera at him when a run starts and makes it the live one.</summary>
public sealed class ControllerLoadingSystem : GameSystem
{
    /// <summary>Listens for camera switches, aims the survivor's cameras, then makes the survivor's role live.</summary>
    public override void OnInit()
    {
        SignalHub.Get<ControllerUpdateSignal>().AddListener(UpdateController);
        foreach (var component in VirtualCameraComponent.Hashset) SetSettings(component);
        UpdateController(ControllerType.Player);
    }

    /// <summary>A survivor's camera follows and looks at him; cameras of other roles are left alone.</summary>
    public void SetSettings(VirtualCameraComponent component)
    {
        if (component.Type != ControllerType.Player) return;
        var survivor = game.Player.Transform;
        component.VirtualCamera.LookAt = survivor;
        component.VirtualCamera.Follow = survivor;
    }

    /// <summary>Priority 1 for the cameras of <paramref name="type"/>, 0 for the rest; the rig shows the highest.</summary>
    public void UpdateController(ControllerType type)
    {
        foreach (var component in VirtualCameraComponent.Hashset)
        {
            component.VirtualCamera.Priority = 0;
            if (component.Type != type) continue;
            component.VirtualCamera.Priority = 1;
            game.CameraController = type;
        }
    }
}
