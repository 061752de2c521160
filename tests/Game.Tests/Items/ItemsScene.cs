using System.Globalization;
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Items;

/// <summary>Small item fixtures: items with a stack point on top, and a plain stack root.</summary>
internal static class ItemsScene
{
    /// <summary>The pile spacing of the test items: each one's stack point sits this high above it.</summary>
    public const float ItemHeight = 0.3f;

    /// <summary>A loose item of <paramref name="type"/> at the scene root.</summary>
    public static ItemComponent Item(Scene scene, ItemType type, Vector3 position = default, string name = "item", bool sensor = false)
    {
        var item = Detached(type, name);
        if (sensor) item.GameObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f), Center = new Vector3(0, 0.4f, 0) });
        item.Transform.Position = position;
        scene.Add(item.GameObject);
        return item;
    }

    /// <summary>An item tree that is not placed anywhere yet, as a template builds it.</summary>
    public static ItemComponent Detached(ItemType type, string name = "item")
    {
        var root = new GameObject(name);
        var top = new GameObject("stackPoint", root.Transform);
        top.Transform.LocalPosition = new Vector3(0, ItemHeight, 0);
        return root.AddComponent(new ItemComponent { ItemType = type, Model = root.Transform, StackPoint = top.Transform });
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed, in frames of <paramref name="dt"/>.</summary>
    public static void Run(this GameTestEngine engine, float seconds, float dt = 0.02f) =>
        engine.Step((int)MathF.Ceiling(seconds / dt - 1e-3f), dt);

    /// <summary>Formats numbers the invariant way until disposed, so texts read the same on every machine.</summary>
    public static IDisposable InvariantCulture() => PlayerCulture(CultureInfo.InvariantCulture);

    /// <summary>Shows the player's figures in <paramref name="culture"/> until disposed.</summary>
    public static IDisposable PlayerCulture(CultureInfo culture)
    {
        var previous = PlayerNumberFormat.Culture;
        PlayerNumberFormat.Culture = culture;
        return new Restore(() => PlayerNumberFormat.Culture = previous);
    }

    /// <summary>A culture grouping thousands with <paramref name="group"/> and writing decimals after <paramref name="decimals"/>.</summary>
    public static CultureInfo Separators(string group, string decimals)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = group;
        culture.NumberFormat.NumberDecimalSeparator = decimals;
        return culture;
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
