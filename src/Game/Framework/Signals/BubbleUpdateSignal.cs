using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A floating number is to be shown.</summary>
public sealed class BubbleUpdateSignal : Signal<BubbleTransferData>
{
}
