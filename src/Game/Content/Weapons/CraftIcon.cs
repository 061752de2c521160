using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The craft machine's sign on the screen canvas: a plate kept over the machine with the next weapon's icon on it.</summary>
internal static class CraftIcon
{
    static readonly Vector2 Size = new(84, 56);

    /// <summary>Builds the sign under <paramref name="canvas"/>, over <paramref name="target"/>, for the icons of <paramref name="weapons"/>; returns the icon image.</summary>
    public static Image Build(Transform canvas, Transform target, WeaponsConfig weapons)
    {
        var holder = UiKit.Node(canvas, "Craft Icon", UiKit.Stretch);
        // a sign over a place in the world, so it lies under every screen (the pause menu, the death screen)
        holder.Transform.SetSiblingIndex(0);
        var follower = UiKit.Node(holder.Transform, "Over Machine", new UiKit.Box(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, Size));
        holder.AddComponent(new ScreenAnchor { Target = target, Follower = follower.GetRequiredComponent<RectTransform>() });
        var plate = UiKit.Node(follower.Transform, "Icon", UiKit.Stretch);
        var icon = plate.AddComponent(new Image { Color = CampPalette.HudPanel, RaycastTarget = false });
        plate.AddComponent(new GunIcon { GunOfIcon = weapons.Weapons.ToDictionary(level => level.sprite, level => level.model) });
        return icon;
    }
}
