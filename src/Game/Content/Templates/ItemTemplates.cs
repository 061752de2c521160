using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The item templates, one per kind that can lie in the world, and the "+1" popup.</summary>
internal static class ItemTemplates
{
    /// <summary>The item models are drawn a little larger than they are built, to read well from the follow camera.</summary>
    const float ModelScale = 1.2f;

    /// <summary>A bag of seeds.</summary>
    public static readonly Template Seeds = Item("Seed Bag", ItemType.BagSeeds, 0.62f, t => ItemModels.SeedSack(t, Vector3.Zero));

    /// <summary>A dry ration.</summary>
    public static readonly Template DryRation = Item("Dry Ration", ItemType.DryRation, 0.3f, t => ItemModels.RationPack(t, Vector3.Zero));

    /// <summary>A piece of scrap.</summary>
    public static readonly Template Scrap = Item("Scrap", ItemType.Trash, 0.36f, t => ItemModels.ScrapHeap(t, Vector3.Zero));

    /// <summary>What a fallen raider leaves behind: a piece of scrap the survivor takes by touching the remains.</summary>
    public static readonly Template RaiderRemains = new("Raider Remains", () =>
    {
        var root = new GameObject("Raider Remains");
        Props.Sensor(root, new Vector3(0.8f, 1f, 0.8f));
        root.AddComponent(new DropedItem { OriginalItem = Scrap });
        return root;
    });

    /// <summary>Every kind, for <see cref="GameConfig.Items"/>.</summary>
    public static IEnumerable<Template> All => [Seeds, DryRation, Scrap];

    /// <summary>The popup that rises over the survivor's head with the amount picked up; a sweep shows hundreds at once.</summary>
    public static readonly Template Popup = new("Popup", () =>
    {
        var root = new GameObject("Popup");
        var label = root.AddComponent(new WorldLabel { FontSize = 34, Color = CampPalette.Sun, OutlineWidth = 3, OutlineColor = CampPalette.Charcoal });
        root.AddComponent<CameraFollower>();
        root.AddComponent(new PopupComponnet { PayAmount = label });
        return root;
    })
    {
        Pooled = true,
        // a popup of nothing was shown red
        Restore = root => root.GetRequiredComponent<WorldLabel>().Color = CampPalette.Sun,
    };

    /// <summary>An item of <paramref name="type"/>: its model, a touch sensor, and the point on top of the model (<paramref name="height"/> as built) where the next item of a stack hangs.</summary>
    static Template Item(string name, ItemType type, float height, Func<Transform, GameObject> model) => new(name, () =>
    {
        var root = new GameObject(name);
        var look = model(root.Transform);
        look.Transform.LocalScale = new Vector3(ModelScale);
        var top = Props.Node("Stack Point", root.Transform, new Vector3(0, height * ModelScale, 0));
        Props.Sensor(root, new Vector3(0.8f, 1f, 0.8f));
        root.AddComponent(new ItemComponent { ItemType = type, Model = look.Transform, StackPoint = top.Transform });
        return root;
    });
}
