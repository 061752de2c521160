using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Shows "{0}/{1}" on a label, writing the text only when a figure changes so a frame allocates nothing.</summary>
internal sealed class CountLabel
{
    int shownCount = -1, shownMax = -1;

    /// <summary>Shows <paramref name="count"/> against <paramref name="max"/> on <paramref name="label"/>.</summary>
    public void Show(WorldLabel label, int count, int max)
    {
        if (count == shownCount && max == shownMax) return;
        shownCount = count;
        shownMax = max;
        label.Value = string.Format("{0}/{1}", count, max);
    }
}
