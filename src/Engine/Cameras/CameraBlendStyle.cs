namespace CampKeeper.Engine;

/// <summary>How the rig moves from one live virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>Ease in and out over the rig's default blend time.</summary>
    EaseInOut,

    /// <summary>Jump to the new camera at once.</summary>
    Cut,
}
