using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The level camera (the engine camera the rig drives) and the virtual camera that follows the survivor from behind and above.</summary>
internal static class CameraBuilder
{
    /// <summary>Degrees the follow camera looks down.</summary>
    public const float Pitch = 50f;

    /// <summary>Distance from the survivor to the follow camera.</summary>
    public const float Distance = 25f;

    /// <summary>Vertical field of view of the follow camera.</summary>
    public const float FieldOfView = 45f;

    /// <summary>Where the follow camera sits relative to the survivor: behind him (south) and above, looking down at <see cref="Pitch"/>.</summary>
    public static readonly Vector3 FollowOffset = new(0, Distance * MathF.Sin(Pitch * MathF.PI / 180), -Distance * MathF.Cos(Pitch * MathF.PI / 180));

    /// <summary>Builds both cameras as one scene root.</summary>
    public static LevelCamera Build(Scene scene)
    {
        var rig = scene.Create("Cameras");
        var start = CampLayout.SurvivorStart + FollowOffset;
        var looking = Rotations.LookRotation(CampLayout.SurvivorStart - start, Vector3.UnitY);

        var follow = Props.Node("Player Camera", rig.Transform, start);
        follow.Transform.LocalRotation = looking;
        var virtualCamera = follow.AddComponent(new VirtualCamera
        {
            FollowOffset = FollowOffset, FieldOfView = FieldOfView, Damping = 0.25f, LookDamping = 0.1f,
            // the camp is laid out for a wide window: a narrower one sees as much of it from side to side
            KeepWidthOfAspect = 16f / 9f,
        });
        follow.AddComponent(new VirtualCameraComponent { Type = ControllerType.Player });

        var main = new GameObject("Level Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        main.Transform.LocalPosition = start;
        main.Transform.LocalRotation = looking;
        main.AddComponent(new Camera { FieldOfView = FieldOfView, NearClip = 0.5f, FarClip = 200f, BackgroundColor = CampPalette.Sky });
        return main.AddComponent(new LevelCamera { virtualCamera = virtualCamera });
    }
}
