using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The survivor the player steers: his figure, animator and pose driver, his touch listener and his character record.</summary>
internal static class SurvivorBuilder
{
    /// <summary>The tag of the survivor's collider, which the timed zones look for.</summary>
    public const string PlayerTag = "Player";

    const float BodyRadius = 0.35f;
    static readonly Color Silhouette = CampPalette.Ocean.WithAlpha(0.7f);

    /// <summary>Animator states the survivor moves between; the movement fires them by name.</summary>
    static readonly AnimatorController Controller = new("None", "Run", "Pistol", "PistolRun", "Death");

    /// <summary>Builds the survivor as a scene root at his start.</summary>
    public static CharacterComponent Build(Scene scene)
    {
        var root = scene.Add(new GameObject("Survivor") { Tag = PlayerTag });
        root.Transform.Position = CampLayout.SurvivorStart;
        var figure = new CharacterBody(root.Transform, CampPalette.Shirt, CampPalette.Trousers, CampPalette.Skin, CampPalette.DarkWood);
        // where a fixture hides him, his outline still shows
        foreach (var shape in root.GetComponentsInChildren<Shape>(includeInactive: true)) shape.SilhouetteColor = Silhouette;
        var animator = root.AddComponent(new Animator { Controller = Controller });
        // the body turns to the target and the pose driver raises the weapon arm while it does
        var aim = figure.Body.GameObject.AddComponent(new AimConstraint { IsActive = false });
        var driver = figure.Driver(animator);
        driver.Aim = aim;
        root.AddComponent(driver);
        var body = root.AddComponent<Rigidbody>();
        root.AddComponent(new CapsuleCollider { Radius = BodyRadius, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        // the crowd keeps out of him and stops at his edge; he walks by the joystick alone
        root.AddComponent(new NavAgent { Radius = BodyRadius, HoldsGround = true });
        var listener = root.AddComponent<TriggerListenerComponent>();
        return root.AddComponent(new CharacterComponent
        {
            CharacterType = CharacterType.Player, Rb = body, Animator = animator, Trigger = listener, AimConstraint = [aim],
            StackPoint = figure.StackPoint, WeaponPoint = figure.WeaponPoint, AttackPoint = figure.AttackPoint, HealthPoint = figure.HealthPoint,
        });
    }
}
