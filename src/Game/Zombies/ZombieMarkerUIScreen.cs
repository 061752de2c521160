using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The layer of small markers at the screen's edge pointing at zombies out of view.</summary>
public sealed class ZombieMarkerUIScreen : UIScreen
{
    RectTransform area;
    RectTransform[] markers = [];

    /// <summary>The layer the markers sit on, over the whole screen.</summary>
    public required RectTransform Area { get => area; [MemberNotNull(nameof(area))] init => area = value; }

    /// <summary>The markers, hidden until a zombie needs one; anchored at the layer's bottom-left corner.</summary>
    public RectTransform[] Markers { get => markers; init => markers = value ?? []; }
}
