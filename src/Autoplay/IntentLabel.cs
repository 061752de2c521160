using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>The computer player's current goal in a few words, floating above the survivor's head.</summary>
internal sealed class IntentLabel
{
    static readonly Vector3 AboveHead = new(0, 3.4f, 0);

    WorldLabel? label;

    /// <summary>Shows <paramref name="intent"/> above <paramref name="survivor"/>; the label is made again after a scene load.</summary>
    public void Show(Transform survivor, string intent)
    {
        if (label == null || label.IsDestroyed)
        {
            var node = Scene.Current.Create("Autoplay Intent");
            label = node.AddComponent(new WorldLabel
            {
                FontSize = 20, Color = CampPalette.Cream, OutlineColor = CampPalette.Charcoal, OutlineWidth = 2, Offset = AboveHead,
            });
        }
        label.Transform.Position = survivor.Position;
        if (!ReferenceEquals(label.Value, intent)) label.Value = intent;
    }
}
