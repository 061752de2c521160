using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The upgrade yard in the camp's south-west corner: a row of pads, each with its level sign above its price.</summary>
internal static class UpgradeYardBuilder
{
    const float PadSize = 1.8f;

    static readonly (CampUpgradeKind Kind, string Caption)[] Pads =
    [
        (CampUpgradeKind.GunPower, "GUN POWER"), (CampUpgradeKind.Health, "HEALTH"), (CampUpgradeKind.Speed, "SPEED"),
    ];

    /// <summary>Builds the yard under <paramref name="level"/>.</summary>
    public static void Build(Transform level)
    {
        var yard = Props.Node("Upgrade Yard", level, CampLayout.UpgradeYard);
        for (int i = 0; i < Pads.Length; i++)
        {
            var (kind, caption) = Pads[i];
            var spot = new Vector3(i * CampLayout.UpgradeYardSpacing, 0, 0);
            var node = Props.Node(caption + " Upgrade", yard.Transform, spot);
            var pad = Zones.Pad(node.Transform, "Zone", Vector3.Zero, PadSize, caption);
            // above the pad's price, clear of it from the camera
            var levelText = Props.Label(node.Transform, "Level", new Vector3(0, 2.3f, 0), "", 22, CampPalette.Sun);
            pad.Level = levelText;
            node.AddComponent(new CampUpgradeComponent { Kind = kind, Caption = caption, InteractionZone = pad, LevelText = levelText });
        }
    }
}
