using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Framework;

/// <summary>Stand-ins for the parts a component is built with, where a test does not look at them.</summary>
internal static class StandIns
{
    /// <summary>A template of an empty object.</summary>
    public static readonly Template Template = new("stand-in", () => new GameObject("stand-in"));

    /// <summary>An empty object named <paramref name="name"/>, under <paramref name="parent"/> when given.</summary>
    public static Transform Point(string name, Transform? parent = null) => new GameObject(name, parent).Transform;

    /// <summary>An item of <paramref name="type"/> on <paramref name="root"/>, its own object as the model and the point on top of it at its own place.</summary>
    public static ItemComponent Item(GameObject root, ItemType type) => root.AddComponent(new ItemComponent
    {
        ItemType = type, Model = root.Transform, StackPoint = Point("stackPoint", root.Transform),
    });

    /// <summary>A weapon on <paramref name="root"/> whose model, muzzle and aiming reference are the root itself.</summary>
    public static WeaponComponent Weapon(GameObject root) => root.AddComponent(new WeaponComponent
    {
        Model = root.Transform, BulletPoint = root.Transform, AimPoint = root.Transform,
    });

    /// <summary>A pad on <paramref name="root"/> with its listener, a bar that shows nothing and <paramref name="cost"/> (or a fresh label) as its price.</summary>
    public static InteractionZoneComponent Zone(GameObject root, WorldLabel? cost = null) => root.AddComponent(new InteractionZoneComponent
    {
        TriggerListenerComponent = root.AddComponent<TriggerListenerComponent>(), ProgressBar = root.AddComponent<Bar>(),
        Cost = cost ?? root.AddComponent<WorldLabel>(),
    });

    /// <summary>A character of <paramref name="type"/> on <paramref name="root"/> with an animator and its two bubble anchors.</summary>
    public static CharacterComponent Character(GameObject root, CharacterType type) => root.AddComponent(new CharacterComponent
    {
        CharacterType = type, Animator = root.AddComponent(new Animator()),
        AttackPoint = Point("attackPoint", root.Transform), HealthPoint = Point("healthPoint", root.Transform),
    });

    /// <summary>A progress display that shows nothing.</summary>
    public sealed class Bar : ProgressBar;
}
