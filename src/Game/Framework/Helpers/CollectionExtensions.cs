using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Small list helpers: a random pick, a walk with an action, a position lookup.</summary>
public static class CollectionExtensions
{
    /// <summary>An element at an index drawn uniformly from the game's random numbers.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static T GetRandom<T>(this IReadOnlyList<T> list)
    {
        if (list.Count == 0) throw new InvalidOperationException("Cannot pick a random element of an empty list.");
        return list[Rand.Range(0, list.Count)];
    }

    /// <summary>Applies <paramref name="action"/> to every element, in order.</summary>
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence) action(item);
    }

    /// <summary>The position of the first element equal to <paramref name="item"/>, or −1.</summary>
    public static int IndexOf<T>(this IEnumerable<T> sequence, T item)
    {
        int index = 0;
        foreach (var element in sequence)
        {
            if (EqualityComparer<T>.Default.Equals(element, item)) return index;
            index++;
        }
        return -1;
    }
}
