using System.Collections;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The level's camera, on the engine camera's object. Its trip turns the survivor's virtual camera toward a
/// point of interest and back, then eases the camera's own placement home. Callers clear before a trip.
/// </summary>
public sealed class LevelCamera : Component
{
    const float ReturnDuration = 1f;

    Camera? camera;

    /// <summary>The virtual camera whose look-at target a trip changes.</summary>
    public VirtualCamera? virtualCamera { get; init; }

    /// <summary>The camera whose local placement a trip restores; the camera on this object unless the scene sets another.</summary>
    public Camera? originalCamera { get => camera; init => camera = value; }

    /// <summary>Local position of this object when it was created.</summary>
    public Vector3 originalLocalPosition { get; private set; }

    /// <summary>Local rotation of this object when it was created.</summary>
    public Quaternion originalLocalRotation { get; private set; }

    /// <summary>False when the player turned the camera's visits off (they make some players feel sick): a trip then ends at once.</summary>
    public bool Visits { get; set; } = true;

    /// <summary>Looks at <paramref name="point"/> for <paramref name="stayDuaraion"/> seconds, back at the survivor, then returns home.</summary>
    public IEnumerator MoveToPointAndReturn(Transform point, float stayDuaraion)
    {
        if (!Visits) yield break;
        virtualCamera?.LookAt = point;
        yield return new WaitSeconds(stayDuaraion);
        virtualCamera?.LookAt = Bootstrap.Current.GameData.Player.Transform;
        yield return Return();
    }

    /// <summary>Eases the camera's local position and rotation back to where this object was created, over 1 second.</summary>
    public IEnumerator Return()
    {
        if (camera == null) yield break;
        var placement = camera.Transform;
        placement.DoLocalMove(originalLocalPosition, ReturnDuration);
        yield return placement.DoLocalRotate(Rotations.ToEuler(originalLocalRotation), ReturnDuration);
    }

    /// <summary>Cuts a trip short: stops this object's routines and kills the tweens on its transform and the camera's.</summary>
    public void ClearTweens()
    {
        StopAllRoutines();
        Tweens.Kill(Transform);
        if (camera != null) Tweens.Kill(camera.Transform);
    }

    protected override void Awake()
    {
        camera ??= GetComponent<Camera>();
        originalLocalPosition = Transform.LocalPosition;
        originalLocalRotation = Transform.LocalRotation;
    }
}
