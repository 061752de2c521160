/*
 * Makes the UI objects that float over the scene: a short-lived number for a hit and a bar for
 * health. Each factory builds a sized root, stretches its children over it and lists the parts
 * that change in a BubbleComponent, through which other code reaches them. Damage bubbles are
 * pooled, so RestoreDamageBubble must undo whatever a use changes on them.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The two bubble templates: the damage number and the survivor's health bar, anchored at the bubble area's bottom-left.</summary>
public static class BubbleTemplates
{
    static readonly Color DamageColor = Color.FromRgb(0xFFE45C);

    /// <summary>The bubble templates in <see cref="BubbleType"/> order.</summary>
    public static List<Template> All() =>
    [
        // a number for every hit: copies are kept for reuse, their text and rise put back
        new Template("Damage bubble", DamageBubble) { Pooled = true, Restore = RestoreDamageBubble },
        new Template("Health bubble", HealthBubble),
    ];

    /// <summary>
    /// The text starts without a value; the component's TextList is how its user finds it to write
    /// the number.
    /// </summary>
    static GameObject DamageBubble()
    {
        var root = Root("Damage bubble", new Vector2(140f, 56f));
        var amount = Stretched(new GameObject("Amount", root.Transform)).AddComponent(new Text
        {
            FontSize = 36f, Bold = true, Color = DamageColor, OutlineColor = CampPalette.Charcoal, OutlineWidth = 3f,
        });
        root.AddComponent(new BubbleComponent { TextList = [amount] });
        return root;
    }

    static void RestoreDamageBubble(GameObject root)
    {
        root.GetRequiredComponent<RectTransform>().AnchoredPosition = Vector2.Zero;
        // Index 0 is the single text that DamageBubble lists; keep the two methods in step.
        var amount = root.GetRequiredComponent<BubbleComponent>().TextList[0];
        amount.Value = "";
        amount.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    static GameObject HealthBubble()
    {
        var root = Root("Health bubble", new Vector2(96f, 14f));
        Stretched(new GameObject("Back", root.Transform)).AddComponent(new Image { Color = CampPalette.Charcoal, RaycastTarget = false });
        // The inset of 2 leaves a dark rim of the back image: inside 96 by 14 the fill measures 92
        // by 10.
        var fill = Stretched(new GameObject("Fill", root.Transform), inset: 2f).AddComponent(new Image
        {
            Color = CampPalette.Grass, ImageType = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false,
        });
        root.AddComponent(new BubbleComponent { ImageList = [fill] });
        return root;
    }

    static GameObject Root(string name, Vector2 size)
    {
        var root = new GameObject(name);
        root.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = size });
        return root;
    }

    /// <summary>
    /// With anchors on opposite corners, SizeDelta is added to the parent's size, so an inset is
    /// taken off twice per axis, once for each edge.
    /// </summary>
    static GameObject Stretched(GameObject child, float inset = 0f)
    {
        child.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2f * inset),
        });
        return child;
    }
}
