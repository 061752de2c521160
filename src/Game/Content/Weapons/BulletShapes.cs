using System.Collections.ObjectModel;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The bullet kinds of the weapon ladder, by the names its tuning file uses: a glowing slug with a touch sensor, flying along +Z.</summary>
internal static class BulletShapes
{
    readonly record struct Kind(Vector3 Size, Color Color, float Radius);

    static readonly ReadOnlyDictionary<string, Kind> Kinds = new Dictionary<string, Kind>
    {
        ["Round"] = new(new Vector3(0.07f, 0.07f, 0.26f), CampPalette.Sun, 0.15f),
        ["Pellet"] = new(new Vector3(0.08f, 0.08f, 0.14f), CampPalette.Tangerine, 0.12f),
        ["Heavy"] = new(new Vector3(0.1f, 0.1f, 0.34f), CampPalette.Tangerine, 0.18f),
        ["Shell"] = new(new Vector3(0.16f, 0.16f, 0.42f), CampPalette.Tomato, 0.25f),
    }.AsReadOnly();

    /// <summary>The names there are bullets for.</summary>
    public static IEnumerable<string> Names => Kinds.Keys;

    /// <summary>True when there is a bullet kind called <paramref name="name"/>.</summary>
    public static bool Has(string name) => name != null && Kinds.ContainsKey(name);

    /// <summary>The template of the bullet kind <paramref name="name"/>.</summary>
    public static Template Template(string name)
    {
        if (!Has(name)) throw new ArgumentException($"There is no bullet kind called '{name}'.", nameof(name));
        var kind = Kinds[name];
        // bullets fly several a second, so their copies are kept for reuse; the next shot listens afresh
        return new Template("Bullet " + name, () =>
        {
            var root = new GameObject("Bullet " + name);
            Props.Sphere(root.Transform, "Slug", Vector3.Zero, kind.Size, kind.Color);
            root.AddComponent(new SphereCollider { IsTrigger = true, Radius = kind.Radius });
            // a body of its own, so the bullet hears touches of characters without one
            root.AddComponent(new Rigidbody { IsKinematic = true });
            root.AddComponent<TriggerListenerComponent>();
            root.AddComponent<BulletComponent>();
            return root;
        })
        {
            Pooled = true,
            Restore = root => root.GetRequiredComponent<TriggerListenerComponent>().RemoveAllHandlers(),
        };
    }
}
