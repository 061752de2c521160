using CampKeeper.Engine;

namespace CampKeeper.Game;

public static partial class Extensions
{
    /// <summary>Asks for a floating number of <paramref name="type"/> over <paramref name="target"/> showing <paramref name="amount"/>.</summary>
    public static void BubbleUpdate(BubbleType type, Transform target, float amount) =>
        SignalHub.Get<BubbleUpdateSignal>().Dispatch(new BubbleTransferData(type, target, amount));
}
